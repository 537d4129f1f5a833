namespace Merlecraft.Screens;

/// <summary>Builds the fly-in: a backdrop that stops every press, and the preview above it.</summary>
public static class PreviewLoaderViewTemplate
{
    public static GUIBaseView Build()
    {
        var root = new SceneObject(ViewKeys.PreviewLoader).Fill();
        return root.Add(new PreviewLoaderView
        {
            ViewKey = ViewKeys.PreviewLoader,
            ViewType = GUISystem.ViewType.module,
            ShowBanner = true,
            back = root.Backdrop(Constants.WorkbookBGColor),
            m_Image = root.Child("Preview").Add(new Image { Radius = Theme.TileCorner }),
        });
    }
}
