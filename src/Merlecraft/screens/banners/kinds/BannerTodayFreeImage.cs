namespace Vantel.Banners;

/// <summary>The banner that shows the picture of the day, and opens it.</summary>
public sealed class BannerTodayFreeImage(PreviewRawImage previewRawImage, SceneObject placeholder)
    : BannerShowPreviewBase(previewRawImage, placeholder)
{
    // Asking is what makes the store choose, should the day have changed.
    public override void Showed() => FreeDailyPicInfo.Instance.GetTodayPic(null);

    protected override void OnInit() => FreeDailyPicInfo.Instance.GetTodayPic(LoadPreview);

    protected override void OnClick() => FreeDailyPicInfo.Instance.GetTodayPic(id =>
    {
        if (DataManager.Instance.GetImageInfo(id) is { } picture)
            StartWorkbook(picture);
    });
}
