/*
 * Tests the ways into a picture: a tap on a tile, the sheet of a saved work, and a deep link. They
 * also cover what must stop an opening, such as a second request, a damaged file or a missing
 * network. ShowImageManager takes the requests, MainMenu.ImageId and MainMenu.WorkId tell what was
 * opened, and Works.Store tells what is still saved. Several tests spoil a file or a folder on
 * disk, and the moment at which they do so decides which step meets the damage.
 */
using static Merlecraft.Tests.SharingSteps;

namespace Merlecraft.Tests;

public sealed class OpeningTests
{
    /// <summary>
    /// Looked up at each use, because the data belongs to the running app and a field would keep an
    /// object from an earlier run.
    /// </summary>
    private static ImageInfo Picture => DataManager.Instance.GetImageInfo(ColoringSteps.SimplePicture)!;

    [Fact]
    public void ADoubleClickOpensAPictureOnce() => Scenario.Run(app =>
    {
        int openings = 0;
        GUISystem.EvViewShown += (_, shown) => openings += shown.view == ViewKeys.Workbook ? 1 : 0;
        // The point is taken once, so that the second tap hits the same spot whatever covers the
        // tile by then.
        var tile = app.PointOf("Library/Tile");

        app.Tap(tile);
        app.Tap(tile);
        Assert.NotNull(app.WaitFor("PreviewLoader/Preview").Get<Image>()!.Texture);
        // A third request, for another picture, arrives while the first is still opening. The last
        // check shows that it did not replace the tapped one.
        ShowImageManager.Instance.LoadImage(Picture, null, null);
        app.WaitUntilGone(ViewKeys.PreviewLoader);
        app.Wait(1);

        Assert.Equal(1, openings);
        Assert.NotEqual(Picture.Id, MainMenu.ImageId);
    });

    [Fact]
    public void ADoubleClickOnAWorkLeavesItsSheetOpen() => Scenario.Run(app =>
    {
        app.MakeWork();
        app.Use("MyWorksButton");
        var tile = app.PointOf("MyWorks/Tile");

        app.Tap(tile);
        // The short pause lets the sheet start to open, so the second tap falls on it or beside it
        // and must not dismiss it.
        app.Wait(0.15f);
        app.Tap(tile);
        app.Wait(1);

        Assert.True(app.ShowsText("Continue"));
    });

    [Fact]
    public void ContinueOpensTheTappedWorkOrElseTheNewest() => Scenario.Run(app =>
    {
        // Tuple elements are evaluated from left to right, so the first work is the older one.
        var (older, newer) = (app.MakeWork(), app.MakeWork());

        // No work was tapped here, so "Continue" has to settle on the newest. Further down the
        // older one is chosen by its tile and must win over that default.
        ShowImageManager.Instance.LoadImage(Picture, null, null);
        app.TapText("Continue");
        app.WaitFor(ViewKeys.Workbook);
        Assert.Equal(newer, MainMenu.WorkId);
        // Back is pressed only after the opening has ended, so that it closes the workbook and
        // does not fall into the transition.
        app.WaitUntil(() => !ShowImageManager.IsOpening);
        app.Back();

        app.PickForMyWork(older, "Continue");
        app.WaitFor(ViewKeys.Workbook);
        Assert.Equal(older, MainMenu.WorkId);
    });

    // Being mobile-only is no reason to spare a picture the interstitial; having a video of its own is.
    [Theory]
    [InlineData(1, "New", false, false, false)]
    [InlineData(2, "New", false, true, true)]
    [InlineData(2, "New", true, false, false)]
    [InlineData(2, "Continue", true, false, true)]
    public void AnInterstitialComesFromTheSecondWorkOnButNotForANewWorkOfAPictureWithAVideo(
        int works, string choice, bool video, bool onlyMobile, bool comes)
    {
        using var scenario = new Scenario { IsInterrupted = true };
        scenario.Prepare = () => EngagementSteps.TuneRemotely(
            new() { ["ad_inter_start"] = 0, ["ad_inter_placements"] = """{"open_image": 1}""" });
        scenario.Play(app =>
        {
            app.WaitForLibrary();
            // The number of saved works and the choice decide the outcome. With "New", one work
            // brings no interstitial and two do, unless the picture has a video; with "Continue",
            // the video makes no difference.
            for (int work = 0; work < works; work++)
                app.SaveWork(Picture, Color.Black);
            (Picture.Video, Picture.OnlyMobile) = (video, onlyMobile);

            ShowImageManager.Instance.LoadImage(Picture, null, null);
            app.TapText(choice);
            app.WaitUntil(() => ShowImageManager.IsOpening);
            app.Wait(0.2f);

            Assert.Equal(comes, app.Shows("Interstitial"));
        });
    }

    [Fact]
    public void TheFlyInOfAFeedWorkTakesOnlyThatWorksImage() => Scenario.Run(app =>
    {
        GUISystemHelper.ShowPreviewLoader(new(app.WaitFor(ViewKeys.MainMenu), 5));
        var view = (PreviewLoaderView)GUISystem.Instance.GetView(ViewKeys.PreviewLoader)!;
        using var texture = new Texture(8, 8, Color.Black);

        // A library preview that an earlier fly-in asked for, another work's image, and the one awaited.
        Assert.False(view.OnPreviewLoaded(new PreviewData(Picture.Id, texture)));
        // The loader was opened for work 5. An answer counts only if its id is "5", and the result
        // tells whether the view took the texture.
        Assert.False(view.OnPreviewLoaded(new PreviewData("6", texture)));
        Assert.True(view.OnPreviewLoaded(new PreviewData("5", texture)));
        GUISystem.Instance.HideView(ViewKeys.PreviewLoader);
    });

    [Fact]
    public void AWorkIsDeletedOnlyOnceThatIsConfirmed() => Scenario.Run(app =>
    {
        string id = app.MakeWork();
        // Both answers are given for the same work, so "Cancel" has to come first: it must leave
        // the work there for "Delete" to remove.
        foreach (var (answer, left) in new[] { ("Cancel", 1), ("Delete", 0) })
        {
            app.PickForMyWork(id, "Delete");
            app.Wait(0.5f);
            app.TapText(answer);
            app.Wait(0.5f);
            Assert.Equal(left, Works.Store.TotalImages);
        }
    });

    [Fact]
    public void AWorkWhoseFileCannotBeDeletedKeepsItsTileAndSaysSo()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs folders that can be made read-only.");
        Scenario.Run(app =>
        {
            string id = app.MakeWork();
            List<string> removed = [];
            SavedWorksList.EvWorkRemoved += removed.Add;
            app.Use("MyWorksButton");
            // On Linux, removing a file needs write permission on its folder, not on the file. The
            // using declaration keeps the folder locked until the checks below are done.
            using var saves = new ReadOnlyFolder(MainManager.SavesPath);

            app.Tap("MyWorks/Tile");
            app.TapText("Delete");
            app.Wait(0.5f);
            app.TapText("Delete");
            app.WaitForText("couldn’t be deleted");

            // No removal may be announced for a work that is still on disk, or listeners would
            // drop its tile.
            Assert.Empty(removed);
            Assert.Equal([id], Works.Store.GetSaves());
            Assert.True(app.Shows("MyWorks/Tile"));
            Assert.True(File.Exists(SavedWorksList.GetPathToSave(id)));
        });
    }

    [Fact]
    public void AnUnreadableWorkOffersOnlyToBeDeletedAndIsLoggedOnce() => Scenario.Run(app =>
    {
        string id = app.MakeWork();
        string path = SavedWorksList.GetPathToSave(id);
        File.WriteAllText(path, "damaged");
        app.Use("MyWorksButton");

        // The sheet is opened twice, first to leave it and then to delete. The "Delete" chosen
        // here only brings up the question, which is answered after the loop.
        foreach (string answer in new[] { "Cancel", "Delete" })
        {
            app.Tap("MyWorks/Tile");
            app.WaitForText("can’t be opened");
            Assert.False(app.ShowsText("Continue"));
            app.TapText(answer);
            app.Wait(0.5f);
        }

        app.TapText("Delete");
        app.WaitUntilGone("MyWorks/Tile");

        Assert.False(File.Exists(path));
        Assert.Equal(0, Works.Store.TotalImages);
        // The tile and two sheets have met the damaged file by now, yet its path may appear in one
        // log entry only.
        Assert.Single(app.Logged, entry => entry.Message.Contains(path, StringComparison.Ordinal));
    });

    [Fact]
    public void ContinuingAnUnreadableWorkEndsTheRequestAndSaysSo() => Scenario.Run(app =>
    {
        string id = app.MakeWork();
        app.PickForMyWork(id, "Continue");
        // The file is spoilt after "Continue" was chosen. The sheet has thus already accepted the
        // work, and the failure comes in the loading that follows.
        File.WriteAllText(SavedWorksList.GetPathToSave(id), "damaged");

        app.WaitForText("can’t be opened");
        app.Wait(1);

        Assert.False(app.Shows(ViewKeys.PreviewLoader) || app.Shows(ViewKeys.Workbook));
        // A tap that still reaches the menu shows that the failed request left nothing blocking
        // it.
        app.Tap("MyWorksButton");
    });

    [Fact]
    public void OfflineOnlyPicturesOnTheDeviceOpen() => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        Device.Network = new Cable();
        List<string> heard = [];

        // Both requests write to the same list, so the final comparison checks the order as well,
        // and that a request calls just one of its two callbacks.
        ShowImageManager.Instance.LoadImage(new() { Id = 7 }, () => heard.Add("started"), () => heard.Add("refused"));
        app.TapText("OK");
        ShowImageManager.Instance.LoadImage(Picture, () => heard.Add("started"), () => heard.Add("refused"));
        app.WaitFor(ViewKeys.Workbook);

        Assert.Equal(["refused", "started"], heard);
    });

    [Fact]
    public void ALinkThatArrivesWhileColoringSavesTheOpenWorkFirst() => Scenario.Run(app =>
    {
        app.PaintSomething();
        // A preloaded picture needs no download, and it must differ from the open one, or the link
        // would change nothing.
        int other = DataManager.Instance.GetPreloadedImagesOrder()!.First(id => id != Picture.Id);

        ShowImageManager.Instance.OpenImageFromDeepLink(other, null, null);
        app.WaitUntil(() => MainMenu.ImageId == other && !ShowImageManager.IsOpening);

        // Nothing in the test saves the painted work, so the link must have done it before it
        // replaced the picture.
        Assert.Equal(Picture, app.NewestWork().ImageInfo);
    });
}
