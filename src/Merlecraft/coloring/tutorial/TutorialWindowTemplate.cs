/*
 * Builds the pages, the button that turns them and the one that closes them, and hands the first
 * two to the window that drives them. The order of the pages in the list is the order of reading.
 */
namespace Merlecraft.Coloring;

/// <summary>Builds the paged introduction.</summary>
public static class TutorialWindowTemplate
{
    private const float ButtonLift = 200;

    public static TutorialWindow Build()
    {
        var root = new SceneObject(ViewKeys.Tutorial).Fill();
        root.Backdrop();
        // All start hidden, since the window turns on the page it switches to.
        List<SceneObject> pages =
        [
            root.StateBlock(Icons.Palette, "tutorial_0_0").Hidden(),
            root.StateBlock(Icons.Hand, "tutorial_tap_area").Hidden(),
            root.StateBlock(Icons.Zoom, "tutorial_zoom").Hidden(),
        ];
        var next = root.PillButton("tutorial_next", null);
        next.Object.Place(Anchor.Bottom, next.Object.Size.X, Theme.ButtonHeight, y: ButtonLift);

        var window = root.Add(new TutorialWindow(pages, next.Object.AllBelow<TranslatableText>().First())
        {
            ViewKey = ViewKeys.Tutorial,
            ViewType = GUISystem.ViewType.module,
            DestroyOnHide = true,
        });
        // Wired only now because the window needs the button's text to be built, and the button
        // needs the window's method.
        next.Clicked += window.Next;
        root.IconButton("Close", Icons.Close, window.Close).Object
            .Place(Anchor.TopRight, Theme.TapSize, Theme.TapSize, Theme.Margin, Theme.Margin);
        return window;
    }
}
