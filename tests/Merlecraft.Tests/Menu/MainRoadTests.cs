/*
 * Plays a new user's whole visit in a real window, from the consent screen to an exported picture,
 * then starts again to see that the fills are still there. One scenario carries both plays, and
 * the second finds the work which the first left behind. The helpers choose a picture, continue a
 * work and fill areas, and they wait for things to come to rest before tapping, since a tap during
 * a movement could land elsewhere.
 */
namespace Merlecraft.Tests;

public sealed class MainRoadTests
{
    [Fact]
    public void WithOnlyAMouseANewUserColoursExportsContinuesAndFindsEveryFillAfterARestart()
    {
        Assert.SkipUnless(VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { IsNewUser = true, Surface = Surface.RealWindow };
        List<string> colors = [];
        scenario.Play(app =>
        {
            app.Tap("gdpr_accept");
            app.Tap("Workbook/skip");
            ChoosePictureFromTheServer(app);
            FillBlankAreas(app, WaitForPicture(app));

            app.Use("Workbook/Done", "Share/Filter1", "Share/Accept", "Share/share_save", "Share/share_back_to_menu");
            Assert.Single(Directory.GetFiles(app.Folder.Gallery, "*.jpg"));

            var picture = ContinueFromMyWorks(app);
            FillBlankAreas(app, picture);
            // Read before the window closes, because the second play has a picture of its own to
            // compare with.
            colors = Colors(picture);
            app.Window.Close();
            app.WaitUntil(() => app.QuitRequested);
        });
        scenario.Play(app =>
        {
            Assert.Equal(colors, Colors(ContinueFromMyWorks(app)));
            // Two calls to FillBlankAreas with two taps each make four coloured layers; fewer
            // would mean that a tap missed or hit an area already filled.
            Assert.Equal(4, colors.Count(color => color != $"{Color.White}"));
            // A count of one shows that continuing went on with the same work instead of adding
            // another. The filter chosen before the export has to survive the later colouring too.
            Assert.Equal((1, 1), (MainManager.Instance.SavedWorksList.TotalImages, app.NewestWork().FilterId));
        });
    }

    private static void ChoosePictureFromTheServer(AppDriver app)
    {
        var library = app.WaitForLibrary();
        app.Wheel(MenuSteps.OverGrid, -5);
        app.WaitUntilAtRest(library.ShownGrid);
        app.TapText(Constants.Popular);
        app.WaitUntilAtRest(library.ShownGrid);
        // A drag of 800 to the left turns from Popular to the next category, which the check below
        // expects to be Mandalas.
        app.Drag(new Vector2(1000, 700), new Vector2(200, 700));
        app.WaitUntilAtRest(library.ShownGrid);
        Assert.Equal("Mandalas", library.CurrentCategoryName);

        // Taking a tile without a local asset makes the picture come from the server.
        app.Tap(app.LiveComponents<CategoryItemView>()
            .First(tile => !AssetsManager.Instance.CheckLocalAsset(tile.imageInfo!.Id)).Object);
    }

    private static ColoringImage ContinueFromMyWorks(AppDriver app)
    {
        app.Tap("MyWorksButton");
        app.Tap("MyWorks/Tile");
        app.TapText("Continue");
        return WaitForPicture(app);
    }

    private static ColoringImage WaitForPicture(AppDriver app)
    {
        app.WaitFor(ViewKeys.Workbook);
        app.WaitUntilGone(ViewKeys.PreviewLoader);
        app.WaitUntil(() => !WorkbookManager.Instance.CameraMover.Wait);
        app.Wait(0.6f);
        return WorkbookManager.Instance.Picture!;
    }

    private static void FillBlankAreas(AppDriver app, ColoringImage picture)
    {
        // Index comes before Where, so PointIn gets the layer's place in the whole picture and not
        // its place among the blank ones. OfType drops areas without a point before two are taken.
        var points = picture.Layers().Index()
            .Where(area => area.Item.Color == Color.White)
            .Select(area => picture.PointIn(area.Index))
            .OfType<Vector2>();
        // ToList fixes both points before the first tap; the lazy query would otherwise read
        // colours while the taps change them.
        foreach (var point in points.Take(2).ToList())
        {
            app.Tap(point);
            app.Wait(0.5f);
        }
    }

    private static List<string> Colors(ColoringImage picture) =>
        [.. picture.Layers().Where(layer => layer.Name != "border").Select(layer => $"{layer.Color}")];
}
