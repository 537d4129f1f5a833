namespace Merlecraft.Screens;

/// <summary>Flies a tapped preview to the middle of the screen, and covers the menu until the picture is ready.</summary>
public sealed partial class PreviewLoaderView : GUIBaseView
{
    public required Image m_Image { private get; init; }

    public required Graphic back { private get; init; }

    public void Show(PreviewImageInfo? descriptor)
    {
        if (descriptor is null)
            return;

        // WIRE (share has it written): request the preview from PreviewsManager
        Object.Active = true;
        Tween.CancelAll(m_Image.Object);
        Tween.CancelAll(back.Object);
        if (descriptor.PositionInited)
            FlyIn(descriptor);
        else
            PlaceInTheMiddle();
    }

    protected override void OnGuiShown(ViewParams? param) => Show(param?.Get<PreviewImageInfo>(GUIParams.preview));

    protected override void OnGuiHidden()
    {
        Object.Active = false;
    }

    private void FlyIn(PreviewImageInfo tile)
    {
        var preview = m_Image.Object;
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
        preview.Size = new Vector2(preview.Parent!.Size.X);
        back.SetAlpha(1);
    }
}
