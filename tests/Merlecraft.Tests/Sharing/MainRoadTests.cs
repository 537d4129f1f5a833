/*
 * Follows a new user with a mouse through consent, browsing, download, colouring, export and a
 * restart, in a real window. The first play records the fills just before closing, and the second
 * continues the same work and compares. Browse, TileToDownload, Fill and ContinueFromMyWorks are
 * the stages of that road, and they rely on WaitForPicture to hold back taps until the camera is
 * still.
 */
namespace Merlecraft.Tests;

public sealed class MainRoadTests
{
    private static readonly Vector2 OverGrid = new(540, 800);

    [Fact]
    public void ANewUserWithOnlyAMouseColorsSharesContinuesAndLosesNothing()
    {
        Assert.SkipUnless(VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { IsNewUser = true, Surface = Surface.RealWindow };
        List<string> fills = [];
        scenario.Play(app =>
        {
            app.WaitFor("gdpr_accept");
            // Before the tap, consent must be neither recorded nor passed over by showing the
            // menu.
            Assert.False(PlayerPrefsWrapper.GDPRAccepted || app.Shows(ViewKeys.MainMenu));
            app.Tap("gdpr_accept");
            app.Tap("Workbook/skip");
            app.WaitUntilStarted();
            Browse(app);

            app.Tap(TileToDownload(app));
            Fill(app, areas: 3);
            app.Use("Workbook/Done", "Share/Filter2", "Share/Accept", "Share/share_save", "Share/share_back_to_menu");
            Assert.Single(Directory.GetFiles(app.Folder.Gallery, "*.jpg"));

            ContinueFromMyWorks(app);
            Fill(app, areas: 2);
            fills = Fills();
            app.Window.Close();
            // Waiting for the quit request lets the app handle the closed window before the second
            // play begins.
            app.WaitUntil(() => app.QuitRequested);
        });

        scenario.Play(app =>
        {
            ContinueFromMyWorks(app);

            // Three areas before the export and two after it make five. The count also keeps the
            // comparison below from passing on two empty lists.
            Assert.Equal(5, fills.Count);
            Assert.Equal(fills, Fills());
            Assert.Equal(2, app.NewestWork().FilterId);
        });
    }

    private static void Browse(AppDriver app)
    {
        var library = app.WaitFor<LibraryTab>();
        app.Wheel(OverGrid, -3);
        // Scrolling down has to take the banners away before a category is tapped.
        app.WaitUntilGone("Banners/Strip");
        app.TapText("Mandalas");
        app.WaitUntil(() => library.CurrentCategoryName == "Mandalas");
        app.Wait(0.5f);
        // Runs from x 940 to x 140, which turns one category on, from Mandalas to Flowers.
        app.Drag(OverGrid + new Vector2(400, 0), OverGrid - new Vector2(400, 0));
        app.WaitUntil(() => library.CurrentCategoryName == "Flowers");
        app.Wait(0.5f);
    }

    /// <summary>
    /// The limits on the height of the centre leave out tiles near the top and bottom, where other
    /// controls could take the tap. Of the rest, the first without a local asset forces a download.
    /// </summary>
    private static SceneObject TileToDownload(AppDriver app) => app.LiveComponents<CategoryItemView>()
        .Where(tile => tile.Object.WorldRect.Center.Y is > 400 and < 1700)
        .First(tile => !AssetsManager.Instance.CheckLocalAsset(tile.imageInfo!.Id))
        .Object;

    private static void ContinueFromMyWorks(AppDriver app)
    {
        app.Use("MyWorksButton");
        app.Tap("MyWorks/Tile");
        app.TapText("Continue");
        WaitForPicture(app);
    }

    private static ColoringImage WaitForPicture(AppDriver app)
    {
        // The picture must be shown before the camera is asked about, and the camera must have
        // stopped before a point in the picture can be tapped reliably.
        app.WaitUntil(() => app.Shows(ViewKeys.Workbook) && WorkbookManager.Instance.IsPictureShown);
        app.WaitUntil(() => !WorkbookManager.Instance.CameraMover.Wait);
        app.Wait(0.2f);
        return WorkbookManager.Instance.Picture!;
    }

    /// <summary>Clicks so many areas that are still blank.</summary>
    private static void Fill(AppDriver app, int areas)
    {
        var picture = WaitForPicture(app);
        var blank = picture.Layers().Index().Where(area => IsBlank(area.Item));
        // The query is lazy, so an area is judged blank just before its tap. Take stands after
        // OfType, so areas without a point do not use up the number asked for.
        foreach (var point in blank.Select(area => picture.PointIn(area.Index)).OfType<Vector2>().Take(areas))
        {
            app.Tap(point);
            app.Wait(0.5f);
        }
    }

    /// <summary>
    /// Names go with the colours, so a fill that moved to another area is noticed too. Line art is
    /// left out because it is not the user's doing.
    /// </summary>
    private static List<string> Fills() =>
    [
        .. WorkbookManager.Instance.Picture!.Layers()
            .Where(layer => layer.Name != PictureData.LineArtName && !IsBlank(layer))
            .Select(layer => $"{layer.Name} {layer.Color}"),
    ];

    /// <summary>
    /// White stands for unfilled, so an area painted white would count as blank.
    /// </summary>
    private static bool IsBlank(IImageLayer layer) => layer.Color == Color.White;
}
