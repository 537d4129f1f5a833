/*
 * Assembles the library's scene objects and hands them to a LibraryTab. Build makes two equal
 * grids under one parent, then the banners and the strip, and Grid and Plate supply the composite
 * parts. Two callbacks are made before the object they call, so they capture a variable that is
 * assigned only when that object exists.
 */
namespace Merlecraft.Screens;

/// <summary>Builds the library tab.</summary>
public static class LibraryTabTemplate
{
    /// <summary>
    /// Used both for the strip and for the space left above the grids, so that the two meet.
    /// </summary>
    private const float StripHeight = 140;
    private const float PlateWidth = 480;

    public static LibraryTab Build(SceneObject root)
    {
        var grids = root.Child("Grids").Fill(top: StripHeight);
        var (shown, spare) = (Grid(grids), Grid(grids));
        // Stays hidden until InitTempList needs it for a neighbouring category.
        spare.Object.Hidden();

        // The retry callback reads this variable when pressed, not when created, so the assignment
        // in the return statement is in time.
        LibraryTab tab = null!;
        var unavailable = root.StateBlock(
            Icons.Offline, "library_unavailable", "library_unavailable_hint", "library_retry", () => tab.Reload());
        unavailable.AnchoredPosition = new Vector2(0, -Constants.BannerHeight / 2);

        var banners = root.Child("Banners").DockTop(0).OnLayer(GestureLayers.NotDraggable);
        var strip = root.Child("Categories").DockTop(StripHeight).OnLayer(GestureLayers.NotDraggable);
        return tab = root.Add(new LibraryTab(shown, spare)
        {
            tabType = MainMenuTabs.Library,
            categoryPanel = grids,
            bannerPanel = banners,
            bannersPanel = BannersPanelTemplate.Build(banners),
            categoriesPanel = strip,
            categoriesList = CategoriesListTemplate.Build(strip),
            newContentPlate = Plate(strip),
            loadingBlock = PreviewTileTemplate.Waiting(root),
            unavailableBlock = unavailable.Hidden(),
            roundTile = PreviewTileTemplate.RoundLibraryTile,
        });
    }

    /// <summary>
    /// Called for both grids, which must be alike since they change roles with each switch.
    /// </summary>
    private static PreviewsList Grid(SceneObject parent)
    {
        var grid = PreviewsListTemplate.Build(parent, "Grid", PreviewTileTemplate.LibraryTile);
        var empty = grid.Object.StateBlock(Icons.Sparkle, "category_empty", "category_empty_hint").Hidden();
        empty.AnchoredPosition = new Vector2(0, -Constants.BannerHeight / 3);
        grid.Object.Add(new EmptyCategoryLook(grid, empty));
        return grid;
    }

    private static NewContentPlate Plate(SceneObject strip)
    {
        NewContentPlate plate = null!;
        var holder = strip.Child("NewContentPlate")
            .Place(Anchor.Bottom, PlateWidth, Theme.ButtonHeight, y: -Theme.ButtonHeight - Theme.Margin).Hidden();
        var button = holder.Child("Button").Fill().Add(new Button(() => plate.OnClick()));
        var face = button.Face(ButtonLook.Primary);
        face.Get<Box>()!.Shadow = new Shadow(Theme.Accent.WithAlpha(0.35f), Blur: 24, Drop: 8);
        face.Glyph(Icons.ChevronUp, Theme.Paper).Object.Place(Anchor.Left, Theme.IconSize, Theme.IconSize, x: 36);
        face.Text("new_pictures", Theme.BodySize, Font.SemiBold, Theme.Paper).OneLine()
            .Object.Fill(left: 100, right: 44);

        // The button is the part that moves, while the holder carries the component and the group
        // that fades. Bobbing therefore never changes the holder's own place.
        return plate = holder.Add(new NewContentPlate(button.Object, holder.Add(new UiGroup()))
        {
            // The curve gives 0 at t = 0, 1 at t = 0.5 and 0 again at t = 1. The plate thus moves
            // 14 units and back in 1.4 seconds, and the next round joins on without a jump.
            idleOffset = 14,
            idleDuration = 1.4f,
            idleAnimationCurve = new Curve(t => (1 - float.CosPi(2 * t)) / 2),
            hideOffset = 70,
            hideDuration = Theme.TransitionTime,
            hideAnimationCurve = Ease.InSine,
        });
    }
}
