/*
 * Lays out a fixed header above a body that holds the grid and the block for having no works, then
 * hands the parts to the tab component.
 */
namespace Merlecraft.Screens;

/// <summary>Builds the My works tab.</summary>
public static class MyWorksTabTemplate
{
    private const float HeaderHeight = 180;

    public static MyWorksTab Build(SceneObject root)
    {
        var body = root.Child("Body").Fill(top: HeaderHeight);
        var grid = PreviewsListTemplate.Build(body, "Grid", PreviewTileTemplate.WorkTile);
        var noWorks = body.StateBlock(Icons.Palette, "no_works", "no_works_hint", "choose_picture", GoToLibrary);

        var header = root.Child("Header").DockTop(HeaderHeight).With(new LongTapReceiver());
        // Hidden until the tab opens; from then on MyWorksTab decides when it shows.
        var bg = header.Child("Background").Fill().With(new Box { Color = Theme.Paper }).Hidden();
        header.Title("my_works").LeftAligned().OneLine().Object.Fill(left: Theme.Margin, top: 16, right: Theme.Margin);

        return root.Add(new MyWorksTab
        {
            tabType = MainMenuTabs.MyWorks,
            myWorksList = grid,
            noWorksBlock = noWorks.Hidden(),
            shadow = EdgeShadow.Under(header),
            bg = bg,
            roundTile = PreviewTileTemplate.RoundWorkTile,
        });

        // The menu is looked up at the tap, because MainMenuTemplate adds it to the root only
        // after the tabs are built.
        void GoToLibrary() => root.GetAbove<MainMenu>()!.MenuButtonClick();
    }
}
