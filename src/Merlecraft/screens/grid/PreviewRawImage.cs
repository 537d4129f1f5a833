/*
 * Asks PreviewsManager or InspirationPreviewManager for a preview and puts it on the image once
 * OnPreviewLoaded accepts the answer. One request is pending at a time, held in loadingId or
 * loadingSavedId, and StartOver cancels it before the next. Put swaps the shown preview and hands
 * the former one to CanBeUnloaded. The inspiration flag picks the cache for these calls, so it may
 * change only after the old request and preview are dealt with.
 */
using System.Globalization;

namespace Merlecraft.Screens;

/// <summary>
/// Puts a preview from one of the caches on an image, refuses stale answers, and gives the preview back.
/// </summary>
public sealed class PreviewRawImage(Image image) : Component
{
    private const int NoId = -1;

    private PreviewData? previewData;
    private int loadingId = NoId;
    private string? loadingSavedId;
    private bool savedIfPossible;
    private bool inspiration;

    /// <summary>The awaited preview has arrived. The image has no texture if it could not be read.</summary>
    public event Action? EvLoaded;

    public Image Image => image;

    public string PreviewId => previewData?.Id ?? "0";

    private ObjectsManager<Preview, PreviewData> Cache =>
        inspiration ? InspirationPreviewManager.Instance : PreviewsManager.Instance;

    private string LoadingKey => loadingId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows a picture or, if wanted and there is one, its latest work.</summary>
    public void LoadPreview(int imageId, bool savedIfPossible)
    {
        if (imageId == loadingId)
            return;
        StartOver(inspiration: false);
        (loadingId, this.savedIfPossible) = (imageId, savedIfPossible);
        PreviewsManager.Instance.GetPreview(imageId, savedIfPossible, OnPreviewLoaded);
    }

    public void LoadPreview(string savedId)
    {
        if (savedId == loadingSavedId)
            return;
        StartOver(inspiration: false);
        loadingSavedId = savedId;
        PreviewsManager.Instance.GetPreview(savedId, OnPreviewLoaded);
    }

    public void LoadInspirationPreview(int id)
    {
        if (id == loadingId)
            return;
        StartOver(inspiration: true);
        loadingId = id;
        InspirationPreviewManager.Instance.GetPreview(LoadingKey, OnPreviewLoaded);
    }

    public void DeinitPreview()
    {
        CancelLoading();
        Put(null);
    }

    protected override void Release() => DeinitPreview();

    private void StartOver(bool inspiration)
    {
        CancelLoading();
        // A shown preview must go back to the cache it came from, so this runs before the flag
        // changes. Within the same cache the old picture stays up until the next one arrives.
        if (this.inspiration != inspiration)
            Put(null);
        this.inspiration = inspiration;
    }

    private void CancelLoading()
    {
        // Each branch repeats the key and callback of the request it cancels.
        if (loadingSavedId is not null)
            Cache.CancelLoading(loadingSavedId, OnPreviewLoaded);
        else if (loadingId != NoId && inspiration)
            Cache.CancelLoading(LoadingKey, OnPreviewLoaded);
        else if (loadingId != NoId)
            PreviewsManager.Instance.CancelLoading(loadingId, savedIfPossible, OnPreviewLoaded);
        (loadingId, loadingSavedId) = (NoId, null);
    }

    private bool OnPreviewLoaded(PreviewData data)
    {
        // An answer whose Id differs from the key still counts if it belongs to the awaited
        // picture: with 7 pending, an imageInfo.Id of 7 is enough. Inspiration answers must match
        // by key.
        bool awaited = data.Id == (loadingSavedId ?? LoadingKey) || (!inspiration && data.imageInfo?.Id == loadingId);
        if (!awaited)
            return false;

        (loadingId, loadingSavedId) = (NoId, null);
        Put(data);
        // The pending ids are cleared by now, so a handler can start another load without having
        // its id wiped.
        EvLoaded?.Invoke();
        return true;
    }

    private void Put(PreviewData? data)
    {
        if (previewData is not null)
            Cache.CanBeUnloaded(previewData);
        (previewData, image.Texture, image.Material) = (data, data?.texture, data?.material);
    }
}
