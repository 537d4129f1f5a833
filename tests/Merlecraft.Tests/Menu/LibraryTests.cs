/*
 * Plays the library screen of the running app as a user would: scrolling the grid, moving the
 * banners away, changing categories, leaving and coming back, and opening pictures. Most tests run
 * one session through Scenario.Run; those that need a second start, a real window or a dead server
 * create the Scenario themselves. Tables of cases run in one session, so each case begins where
 * the one before came to rest. The waits between steps matter, as layout, previews and slides take
 * several frames.
 */
using Merlecraft.Desktop;

namespace Merlecraft.Tests;

public sealed class LibraryTests
{
    private static readonly Vector2 OverGrid = MenuSteps.OverGrid;

    [Fact]
    public void TheWheelLeadsThroughEveryPictureAndTheLastOneOpens() => Scenario.Run(app =>
    {
        var grid = app.WaitForLibrary().ShownGrid;
        // Collects the pictures of the live tiles at each stop, since tiles are reused and no
        // single moment shows them all.
        HashSet<object> seen = [];
        while (grid.BottomContentPosition > 1)
        {
            float before = grid.ContentPosition;
            app.Wheel(OverGrid, -4);
            // Each turn must make headway; otherwise the loop would never end.
            Assert.True(grid.ContentPosition > before);
            app.WaitForPreviews();
            seen.UnionWith(app.LiveComponents<CategoryItemView>().Select(tile => tile.imageInfo!));
        }

        Assert.Equal(0, grid.BottomContentPosition, tolerance: 0.1);
        Assert.InRange(seen.Count, grid.ItemsCount - 2, grid.ItemsCount);
        // However long the grid is, it has just a handful of preview tiles, counted at the end of
        // the way.
        Assert.InRange(grid.Object.AllBelow<PreviewItemView>().Count(), 6, 12);

        var last = (ImageInfo)grid.Items[^1].Data;
        app.Tap(app.TileOf(last).Object);
        app.WaitFor(ViewKeys.Workbook);
        Assert.Equal(last.Id, MainMenu.ImageId);
    });

    [Fact]
    public void TheBannersSnapToTheNearerEndButAlwaysFollowTheWheel() => Scenario.Run(app =>
    {
        var library = app.WaitForLibrary();
        // The banner has no height until it is laid out, and the distances below are fractions of
        // it.
        app.WaitUntil(() => library.bannerPanel.Size.Y > 0);
        float height = library.bannerPanel.Size.Y;
        (Action Steps, float Rests)[] cases =
        [
            (() => DragUp(app, 0.3f * height), 0),
            (() => DragUp(app, 0.6f * height), height),
            (() => app.Wheel(OverGrid, 0.2f), 0),
            (() => app.Wheel(OverGrid, -0.2f), height),
            (() => app.Tap("LibraryButton"), 0),
        ];
        foreach (var (steps, rests) in cases)
        {
            steps();
            app.WaitUntilAtRest(library.ShownGrid);
            Assert.Equal(rests, library.ShownGrid.ContentPosition);
            // The category strip moves along with the grid: below the banners at rest position 0,
            // at the top edge of the screen once they are scrolled away.
            Assert.Equal(Screen.Height - height + rests, library.categoriesPanel.WorldRect.Max.Y, tolerance: 0.1);
        }
    });

    [Fact]
    public void ADragChangesTheCategoryWhenItIsLongOrEndsInAFlickOnwards() => Scenario.Run(app =>
    {
        var library = app.WaitForLibrary();
        (float[] Moves, string Shows)[] cases =
        [
            ([300, 100, 100], Constants.New),
            ([-430, -1, -1], Constants.New),
            ([-650, 40, 40], Constants.New),
            ([-650, -1, -1], Constants.Popular),
            ([40, 40, 40], Constants.New),
        ];
        foreach (var (moves, shows) in cases)
        {
            // Starts near the edge that the finger moves away from, so that the whole drag fits on
            // the screen.
            var point = OverGrid with { X = moves[0] > 0 ? 100 : 1000 };
            app.Press(point);
            Array.ForEach(moves, by => app.MoveTo(point += new Vector2(by, 0)));
            app.Release();
            app.Wait(0.4f);

            var selected = (CategoryInfo)library.categoriesList.Items.Single(item => item.IsSelected).Data;
            // Once the slide is over, a single grid may be live, flush with the left edge; a
            // leftover neighbour would fail here.
            var grid = Assert.Single(app.LiveComponents<PreviewsList>());
            Assert.Equal((shows, shows, 0), (selected.NameEng, grid.DataName, grid.Object.WorldRect.X));
        }
    });

    [Fact]
    public void TheStripScrollsByWheelAndEachCategoryKeepsItsPlace() => Scenario.Run(app =>
    {
        var library = app.WaitForLibrary();
        app.Wheel(OverGrid, -6);
        app.WaitUntilAtRest(library.ShownGrid);
        float place = library.ShownGrid.ContentPosition;

        var last = (CategoryInfo)library.categoriesList.Items[^1].Data;
        app.Wheel("CategoryStrip", -20);
        app.TapText(last.Name);
        app.Wait(0.4f);
        Assert.Equal(last.Images, library.ShownGrid.Items.Select(item => item.Data));
        // The banners were scrolled away before, so the new category opens with them still away
        // and its own first row at the top, instead of bringing them back.
        Assert.Equal(library.bannerPanel.Size.Y, library.ShownGrid.ContentPosition);

        // The second tap comes while the first one's slide is under way.
        app.Wheel("CategoryStrip", 20);
        app.TapText(Constants.Popular);
        app.TapText(Constants.New);
        app.Wait(0.4f);
        var grid = Assert.Single(app.LiveComponents<PreviewsList>());
        // After both taps the first category is back at the place it was left, although its slide
        // was started in the middle of another.
        Assert.Equal((Constants.New, place, 0), (grid.DataName, grid.ContentPosition, grid.Object.WorldRect.X));
    });

    [Fact]
    public void ATouchThatStopsAFlingOpensNothingButAGridLeftInMidFlingTakesTapsAgain() => Scenario.Run(app =>
    {
        var grid = app.WaitForLibrary().ShownGrid;
        Fling(app);
        // This touch lands while the grid is still moving, so it may stop the grid but not open
        // the tile beneath it.
        app.Hold(OverGrid, 0.1f);
        app.WaitUntilAtRest(grid);
        Assert.False(ShowImageManager.IsOpening);

        Fling(app);
        // Leaves while the grid is in motion. If the block on taps outlived the visit, the tile
        // tapped at the end would not open.
        app.Tap("MyWorksButton");
        app.WaitUntilGone("Library");
        app.Tap("LibraryButton");
        app.WaitUntilGone("MyWorks");
        app.WaitForPreviews();
        app.Tap("Library/Tile");
        Assert.True(ShowImageManager.IsOpening);
    });

    [Fact]
    public void NoFlingLeavesTheGridHangingBeyondItsEnd() => Scenario.Run(app =>
    {
        var grid = app.WaitForLibrary().ShownGrid;
        for (int distance = 300; distance < 1000; distance += 35)
        {
            // Stops short of the end by the length of the drag plus 200, so the fling has 200 left
            // to run when the finger lifts. The growing distance in the same time makes it meet
            // the end at twenty different speeds, from 300 to 965 in 0.15 seconds.
            grid.MoveToPosition(grid.ContentHeight - grid.ListHeight - distance - 200, withAnimation: false);
            app.WaitUntilAtRest(grid);
            app.Drag(OverGrid, OverGrid + new Vector2(0, distance), seconds: 0.15f);
            app.WaitUntilAtRest(grid);
            Assert.Equal(0, grid.BottomContentPosition, tolerance: 1);
        }
    });

    [Fact]
    public void ALibraryLeftInMidMoveIsFoundAtRest() => Scenario.Run(app =>
    {
        var library = app.WaitForLibrary();
        app.WaitUntil(() => library.bannerPanel.Size.Y > 0);
        var (grid, menu, height) = (library.ShownGrid, app.WaitFor<MainMenu>(), library.bannerPanel.Size.Y);
        (float Drag, int Frames, float Rests)[] cases =
        [
            (-400, 0, 0), // stretched beyond its top
            (0.6f * height, 0, height), // about to snap
            (-0.6f * height, 9, 0), // snapping
        ];
        foreach (var (drag, frames, rests) in cases)
        {
            app.Drag(OverGrid, OverGrid + new Vector2(0, drag), rest: 0.1f);
            app.Step(frames);
            // Switches the tab directly, with no further frame in between, so the library is left
            // in exactly the state that the case has set up.
            menu.Init(MainMenuTabs.MyWorks);
            app.Wait(0.5f);
            app.Tap("LibraryButton");
            app.Wait(0.6f);
            Assert.Equal((rests, rests), (grid.ContentPosition, library.bannerPanel.AnchoredPosition.Y));
        }
    });

    /// <summary>
    /// With 0 frames held, press and release both arrive before the next frame, so neither may be
    /// lost. With 3, the button stays down for 300 ms.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AClickOpensAPictureEvenWhenEveryFrameIsSlow(int framesHeld)
    {
        Assert.SkipUnless(VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { Surface = Surface.RealWindow };
        scenario.Play(app =>
        {
            app.WaitForLibrary();
            app.Hover(app.PointOf("Library/Tile"));
            app.Window.PressMouse();
            TickSlowly(framesHeld);
            app.Window.ReleaseMouse();
            for (int frame = 0; frame < 20 && !ShowImageManager.IsOpening; frame++)
                TickSlowly(1);
            Assert.True(ShowImageManager.IsOpening);

            void TickSlowly(int frames)
            {
                for (int frame = 0; frame < frames; frame++)
                {
                    // Really sleeps for the time that the frame then reports, so that the clock
                    // and the frame time agree.
                    Thread.Sleep(100);
                    ((WindowHost)app.Stage.Host).Tick(0.1f);
                }
            }
        });
    }

    [Fact]
    public void PicturesReleasedSinceTheLastVisitComeFirstAndAreAnnouncedOnce()
    {
        using var scenario = new Scenario();
        List<int> unseen = [];
        DateTime lastSeen = default;
        scenario.Play(app =>
        {
            var pictures = app.WaitForLibrary().ShownPictures();
            Assert.Equal(DataManager.Instance.GetPreloadedImagesOrder()![0], pictures[0].Id);
            Assert.False(app.Shows("NewContentPlate"));

            // Pictures without a packaged preview come from the server. The newest three will be
            // the unseen ones, and the fourth marks the point up to which the player has seen
            // them.
            var fromServer = pictures.FindAll(picture => !AssetsManager.Instance.CheckLocalPreview(picture.Id));
            unseen = [.. fromServer.Take(3).Select(picture => picture.Id)];
            lastSeen = fromServer[3].Date;
            // Places the last session an hour after the fourth picture. Picture dates are in
            // server time, so the difference to UTC is taken off. The next start of this scenario
            // reads these dates back.
            PlayerPrefsWrapper.FirstSessionDate = PlayerPrefsWrapper.LatestSessionDate =
                lastSeen.AddHours(1 - Constants.UTCServerTimeDifference);
        });
        scenario.Play(app =>
        {
            var library = app.WaitForLibrary();
            Assert.Equal(unseen, library.ShownPictures().Take(3).Select(picture => picture.Id));
            int firstSeen = library.ShownPictures().FindIndex(picture => picture.Date <= lastSeen);
            // The grid opens at the first picture already seen, leaving the new ones above it for
            // the plate to lead to.
            Assert.Equal(-library.ShownGrid.Items[firstSeen].Position.Y, library.ShownGrid.ContentPosition);

            app.Tap("NewContentPlate");
            app.WaitUntilGone("NewContentPlate");
            Assert.Equal(0, library.ShownGrid.ContentPosition);
        });
        // The second session counts as the visit in which they were seen, so a third start has
        // nothing to announce.
        scenario.Play(app =>
        {
            app.WaitForLibrary();
            Assert.False(app.Shows("NewContentPlate"));
        });
    }

    [Fact]
    public void WithoutAServerThePackagedPicturesComeFirstAndOpen()
    {
        using var scenario = new Scenario { Server = "http://127.0.0.1:9" };
        scenario.Play(app =>
        {
            var library = app.WaitForLibrary(online: false);
            app.TapText(Constants.Popular);
            app.Wait(0.4f);
            var packaged = library.ShownPictures()
                .ConvertAll(picture => AssetsManager.Instance.CheckLocalPreview(picture.Id));
            // True sorts before false in descending order, so the list is equal to its sorted self
            // only if no packaged picture follows one that is not.
            Assert.Equal(packaged.OrderDescending(), packaged);

            app.WaitForPreviews();
            app.Tap("Library/Tile");
            app.WaitFor(ViewKeys.Workbook);
            app.WaitUntil(() => WorkbookManager.Instance.IsPictureShown && !ShowImageManager.IsOpening);
        });
    }

    [Fact]
    public void AnEmptyCategoryAndAnEmptyLibrarySaySoAndIgnoreGestures() => Scenario.Run(app =>
    {
        var library = app.WaitForLibrary();
        // A catalogue without pictures still has its categories, so the message concerns the
        // category. The empty list further down leaves no category at all and brings up a
        // different message, with a way to retry.
        library.UpdateContent(CategoriesInfo.ParseConfig(ContentRig.CatalogueOf(), 1)!.Categories);
        app.WaitForText("Nothing here yet");
        DragUp(app, 150);
        app.Wait(1);
        Assert.Equal(0, library.ShownGrid.ContentPosition);

        library.UpdateContent([]);
        app.WaitForText("The library is out of reach");
        app.Drag(OverGrid, OverGrid + new Vector2(600, 0));
        app.Wheel(OverGrid, -3);
        // With no category to turn to, neither the long drag nor the wheel may shift the panel.
        Assert.Equal(("", 0), (library.CurrentCategoryName, library.categoryPanel.WorldRect.X));

        app.TapText("Try again");
        app.WaitFor("Library/Tile");
    });

    /// <summary>
    /// Pauses before lifting the finger, so that the distance decides and no fling follows.
    /// </summary>
    private static void DragUp(AppDriver app, float distance) =>
        app.Drag(OverGrid, OverGrid + new Vector2(0, distance), seconds: 0.3f, rest: 0.1f);

    /// <summary>
    /// Lifts at full speed and returns after five frames, while the grid is still under way.
    /// </summary>
    private static void Fling(AppDriver app)
    {
        app.Drag(OverGrid, OverGrid + new Vector2(0, 700), seconds: 0.1f);
        app.Step(5);
    }
}
