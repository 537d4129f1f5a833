namespace Vantel.Banners;

/// <summary>A banner that shows the preview of a catalogue picture.</summary>
/// <param name="previewRawImage">Loads the preview into its image.</param>
/// <param name="placeholder">Is shown until the preview is in.</param>
public abstract class BannerShowPreviewBase(PreviewRawImage previewRawImage, SceneObject placeholder) : BannerBase
{
    private const float FadeTime = 0.5f;

    /// <summary>The picture that is shown; 0 until it is known.</summary>
    public int imageId { get; private set; }

    private Image image => previewRawImage.Image;

    /// <summary>
    /// Flies the preview in and opens its picture. The root manager runs this, as the banner may go meanwhile.
    /// </summary>
    public void StartWorkbook(ImageInfo imageInfo)
    {
        if (!ShowImageManager.IsOpening)
            MainManager.Instance.Run(Open(imageInfo));
    }

    protected void LoadPreview(int id)
    {
        // The picture of the day can be chosen long after it was asked for.
        if (IsDestroyed)
            return;
        imageId = id;
        previewRawImage.EvLoaded += OnPreviewLoaded;
        previewRawImage.LoadPreview(id, false);
    }

    protected override void OnDeinit()
    {
        previewRawImage.EvLoaded -= OnPreviewLoaded;
        previewRawImage.DeinitPreview();
    }

    private void OnPreviewLoaded()
    {
        image.Object.Active = true;
        if (Object.IsLive)
        {
            image.SetAlpha(0);
            image.TweenColor(Color.White, FadeTime).Then(() => placeholder.Active = false);
        }
        else
        {
            (image.Color, placeholder.Active) = (Color.White, false);
        }
    }

    private IEnumerator<Wait> Open(ImageInfo imageInfo)
    {
        image.Object.Active = false;
        var tile = new PreviewLoaderView.PreviewImageInfo(image.Object, imageInfo, saved: false);
        GUISystemHelper.ShowPreviewLoader(tile);
        yield return Wait.RealSeconds(Constants.PreloaderAnimationDuration);

        image.Object.Active = true;
        yield return Wait.Frame;
        MainManager.Instance.StartWorkbook(imageInfo, Constants.FreeCategory, tile);
    }
}
