/*
 * Shows one preview at a time over the menu, described by previewInfo, with the delivered picture
 * in previewData. Show releases the former preview, stores the new descriptor, requests its
 * picture and then either flies it in from the tile or places it in the middle. The picture may
 * arrive during the request or after it; OnPreviewLoaded accepts it only if it matches the current
 * descriptor. Hiding the view gives the picture back to the manager it came from.
 */
namespace Merlecraft.Screens;

/// <summary>
/// Flies a tapped preview to the middle of the screen, and covers the menu until the picture is ready.
/// </summary>
public sealed partial class PreviewLoaderView : GUIBaseView
{
    private PreviewImageInfo? previewInfo;
    private PreviewData? previewData;

    public required Image m_Image { private get; init; }

    public required Graphic back { private get; init; }

    public void Show(PreviewImageInfo? descriptor)
    {
        if (descriptor is null)
            return;

        // Must run before previewInfo is replaced, as it needs the old descriptor to cancel a feed
        // request that is still pending.
        ReleasePreview();
        // Stored before the request, because a saved work is delivered within RequestPreview and
        // would be refused without a descriptor to match.
        previewInfo = descriptor;
        RequestPreview(descriptor);
        Object.Active = true;
        // Tweens left from an earlier fly-in would go on moving the image away from its new start.
        Tween.CancelAll(m_Image.Object);
        Tween.CancelAll(back.Object);
        if (descriptor.PositionInited)
            FlyIn(descriptor);
        else
            PlaceInTheMiddle();
    }

    /// <summary>Whether the view takes a preview that a cache has delivered.</summary>
    public bool OnPreviewLoaded(PreviewData data)
    {
        // A library preview asked for by an earlier fly-in may still arrive; a feed work's image carries no picture.
        bool wanted = previewInfo is not null
            && (previewInfo.Inspiraiton
                ? data is { imageInfo: null, savedData: null } && data.Id == $"{previewInfo.id}"
                : (data.imageInfo is not null && data.imageInfo.Id == previewInfo.info?.Id)
                    || (data.savedData is not null && data.savedData.Id == previewInfo.savedId));
        // Only the first match is taken. For feed work 42 that is data with the id "42" and
        // neither imageInfo nor savedData.
        if (!wanted || previewData is not null)
            return false;

        previewData = data;
        (m_Image.Texture, m_Image.Material) = (data.texture, data.material);
        return true;
    }

    protected override void OnGuiShown(ViewParams? param) => Show(param?.Get<PreviewImageInfo>(GUIParams.preview));

    protected override void OnGuiHidden()
    {
        Object.Active = false;
        ReleasePreview();
    }

    private void RequestPreview(PreviewImageInfo descriptor)
    {
        if (descriptor.Inspiraiton)
            InspirationPreviewManager.Instance.GetPreview($"{descriptor.id}", OnPreviewLoaded);
        else if (descriptor.info is { } picture)
            PreviewsManager.Instance.GetPreview(picture.Id, descriptor.saved, OnPreviewLoaded);
        else if (descriptor.savedId is { } id && PreviewsManager.Instance.GetSavedWorkInstantly(id) is { } work)
            OnPreviewLoaded(work);
    }

    private void ReleasePreview()
    {
        // Data with picture or save details belongs to PreviewsManager, other data to the feed's
        // manager. With no data yet, only a feed request is cancelled; a late library preview is
        // turned away by OnPreviewLoaded.
        if (previewData is { imageInfo: not null } or { savedData: not null })
            PreviewsManager.Instance.CanBeUnloaded(previewData, unloadIfPossible: true);
        else if (previewData is not null)
            InspirationPreviewManager.Instance.CanBeUnloaded(previewData, unloadIfPossible: true);
        else if (previewInfo is { Inspiraiton: true })
            InspirationPreviewManager.Instance.CancelLoading($"{previewInfo.id}", OnPreviewLoaded);

        (previewData, previewInfo) = (null, null);
        (m_Image.Texture, m_Image.Material) = (null, null);
    }

    private void FlyIn(PreviewImageInfo tile)
    {
        var preview = m_Image.Object;
        // The image is first laid exactly over the tile; the tweens then straighten it and bring
        // it to its parent's origin, leaving the size as it is.
        preview.Size = tile.size;
        preview.WorldPosition = tile.position;
        preview.SetRotationZ(tile.rotation);
        back.SetAlpha(0);

        float seconds = Constants.PreloaderAnimationDuration;
        preview.TweenRotation(0, seconds).Eased(Ease.InOutCircular);
        preview.TweenLocalPosition(Vector2.Zero, seconds).Eased(Ease.InOutCircular);
        back.TweenColor(back.Color.WithAlpha(1), seconds);
    }

    private void PlaceInTheMiddle()
    {
        var preview = m_Image.Object;
        (preview.LocalPosition, preview.Rotation) = (Vector2.Zero, 0);
        // The single value fills both sides, so a parent 1000 wide gives a square of 1000 by 1000.
        preview.Size = new Vector2(preview.Parent!.Size.X);
        back.SetAlpha(1);
    }
}
