namespace Vantel.Banners;

/// <summary>The banner that gives a look at tomorrow's picture. A tap does nothing.</summary>
public sealed class BannerTomorrowFreeImage(PreviewRawImage previewRawImage, SceneObject placeholder)
    : BannerShowPreviewBase(previewRawImage, placeholder)
{
    public override void Showed() => FreeDailyPicInfo.Instance.GetTomorrowPic(null);

    protected override void OnInit() => FreeDailyPicInfo.Instance.GetTomorrowPic(LoadPreview);
}
