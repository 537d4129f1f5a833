namespace Merlecraft.UI;

/// <summary>Builds the root canvas with the view manager and the loading screen.</summary>
public static class GUISystemTemplate
{
    public static SceneObject Build()
    {
        var canvas = new SceneObject("Canvas").With(new UiCanvas()).With(new PositionsHelper());
        var root = canvas.Child("GUISystem").Anchored(Anchor.Left, Anchor.Right);

        // Views are inserted second from the back, which keeps the loading screen in front of them all.
        var views = root.Child("Views").Fill();
        views.Child("Floor");
        LoadingViewTemplate.Build().Object.SetParent(views);

        root.Add(new GUISystem
        {
            viewsContainer = views,
            popupViewsContainer = root.Child("Popups").Fill(),
            raycastBlocker = root.Blocker().Hidden(),
        });
        return canvas;
    }
}
