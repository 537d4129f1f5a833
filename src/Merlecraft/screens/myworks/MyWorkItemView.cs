/*
 * Shows one saved work in a grid, taking the item's raw data as the work's id and loading the
 * preview by it.
 */
namespace Merlecraft.Screens;

/// <summary>A tile of My works.</summary>
public sealed class MyWorkItemView(PreviewTile tile) : PreviewItemView(tile)
{
    public string saveImageId => (string)data!.Data;

    protected override void OnInit()
    {
        base.OnInit();
        debugId.Object.Active = DebugController.EnableDebugTexts;
        debugId.Text = saveImageId;
    }

    protected override void LoadPreview() => previewRawImage.LoadPreview(saveImageId);
}
