namespace Merlecraft.Screens;

/// <summary>A tile of the library: a picture, as its latest work has it if there is one.</summary>
public sealed class CategoryItemView(PreviewTile tile, Label downloadsLabel) : PreviewItemView(tile)
{
    public ImageInfo? imageInfo => data?.Data as ImageInfo;

    protected override void OnInit()
    {
        base.OnInit();
        debugId.Object.Active = downloadsLabel.Object.Active = DebugController.EnableDebugTexts;
        debugId.Text = $"{imageInfo?.Id}";
        downloadsLabel.Text = $"{imageInfo?.Downloads}";
    }

    protected override void LoadPreview()
    {
        if (imageInfo is not null)
            previewRawImage.LoadPreview(imageInfo.Id, savedIfPossible: true);
    }
}
