/*
 * Opens, paints and leaves pictures in a running app, then checks what the stored work holds: its
 * progress, its preview, its time and whether it exists at all. Scenario.Run hands each test an
 * AppDriver; PaintTheCentre makes one finished fill, and the picture is left by a tap or by a
 * direct call of WorkbookManager's handler. Results are read back from Works.Store or from the
 * saves folder, not from the open picture. Clock skips stand for long stays, so time checks are
 * ranges that leave room for the frames played in between.
 */
using static Merlecraft.Tests.EngagementSteps;

namespace Merlecraft.Tests;

public class WorkbookSavingTests
{
    /// <summary>
    /// Its red part is 0x20 of 0xFF, about 0.125. The preview checks accept red from 0.05 to 0.4,
    /// so neither black nor white passes for this paint.
    /// </summary>
    private static readonly Color Teal = Color.FromRgb(0x20C8E0);

    [Fact]
    public void LeavingAtAnyMomentOfAnOpeningKeepsTheContinuedWork() => Scenario.Run(app =>
    {
        PaintTheCentre(app);
        app.Back();
        var work = app.NewestWork();

        bool shown = false;
        // Each round lets the opening run one frame longer than the last (0, 1, 2 and so on)
        // before leaving, until the picture was shown. Every round continues the work that the
        // previous one left, so a loss in any round shows in its own check.
        for (int frames = 0; !shown; frames++)
        {
            app.ShowPicture(ColoringSteps.SimplePicture, app.NewestWork());
            app.Step(frames);
            app.Pause();
            app.Resume();
            // Read before leaving: the round that finds the picture shown still leaves and checks
            // once more, then ends the loop.
            shown = WorkbookManager.Instance.IsPictureShown;
            WorkbookManager.Instance.BackButtonClick();

            var kept = app.NewestWork();
            Assert.Equal(work.Percent, kept.Percent);
            using var preview = Texture.Decode(kept.Preview)!;
            Assert.InRange(preview.GetPixel(400, 400).R, 0.05f, 0.4f);
        }

        app.Settle();
        // The abandoned openings must not leave a picture behind on the stage.
        Assert.Empty(app.Stage.Root.AllBelow<ColoringImage>());
    });

    /// <summary>
    /// The work is open for 30 skipped seconds and closed for an hour. Reopening it and leaving
    /// again adds only moments, so a total of 30 to 33 proves that the hour was not counted.
    /// </summary>
    [Fact]
    public void AWorkCountsOnlyTheTimeThatItWasOpen() => Scenario.Run(app =>
    {
        PaintTheCentre(app);
        app.Wait(1);
        app.SkipClock(TimeSpan.FromSeconds(30));
        app.Back();

        app.SkipClock(TimeSpan.FromHours(1));
        app.OpenPicture(work: app.NewestWork());
        app.Back();

        Assert.InRange(app.NewestWork().Time, 30, 33);
    });

    /// <summary>
    /// The forced save puts the new work into the store before its only step is undone. Leaving
    /// must then remove both the entry and its file.
    /// </summary>
    [Fact]
    public void ANewWorkWithEveryStepUndoneIsNotKeptEvenIfItWasSaved() => Scenario.Run(app =>
    {
        PaintTheCentre(app);
        WorkbookManager.Instance.SaveWork(force: true);
        WorkbookManager.Instance.UndoButtonClick();
        Assert.Equal(1, Works.Store.TotalImages);

        app.Back();

        Assert.Equal(0, Works.Store.TotalImages);
        Assert.Empty(Directory.GetFiles(MainManager.SavesPath, "*.dat"));
    });

    /// <summary>
    /// Both rows start from the same saved but unpainted work. Back drops it, returns to the last
    /// tab and reports game_quit; Menu keeps it, opens the library and reports nothing.
    /// </summary>
    [Theory]
    [InlineData("Back", MainMenuTabs.MyWorks, 0, 1)]
    [InlineData("Menu", MainMenuTabs.Library, 1, 0)]
    public void TheMenuButtonSavesAnUntouchedNewWorkAndOpensTheLibraryQuietly(
        string button, MainMenuTabs tab, int works, int quitEvents) => Scenario.Run(app =>
    {
        app.OpenPicture();
        WorkbookManager.Instance.SaveWork(force: true);
        // Set to a tab other than the library, so that the two buttons lead to different tabs.
        MainMenu.LastTabs = MainMenuTabs.MyWorks;
        app.Wait(1);
        app.SkipClock(TimeSpan.FromSeconds(30));

        app.Tap($"Workbook/{button}");
        app.WaitUntilGone(ViewKeys.Workbook);

        Assert.Equal(tab, app.WaitFor<MainMenu>().CurrentTab.tabType);
        Assert.Equal(works, Works.Store.TotalImages);
        Assert.Equal(quitEvents, app.Events("game_quit").Count);
        if (works > 0)
            Assert.InRange(app.NewestWork().Time, 30, 34);
    });

    /// <summary>
    /// Nothing waits between the tap and the first leaving, so the fill is still spreading. The
    /// second call comes before the first has played out and must neither store a second work nor
    /// lose the fill.
    /// </summary>
    [Fact]
    public void AWorkLeftInMidWaveAndThenLeftAgainIsKeptWithItsFillInThePreview() => Scenario.Run(app =>
    {
        app.OpenPicture();
        app.TakeColor(Teal);
        app.Tap(Camera.Main.WorldToScreen(Vector2.Zero));

        WorkbookManager.Instance.BackButtonClick();
        WorkbookManager.Instance.BackButtonClick();

        Assert.Equal(1, Works.Store.TotalImages);
        using var preview = Texture.Decode(app.NewestWork().Preview)!;
        Assert.InRange(preview.GetPixel(440, 440).R, 0.05f, 0.4f);
    });

    [Fact]
    public void AFailedSaveTellsTheUserAndKeepsThePictureOpenOnce() => Scenario.Run(app =>
    {
        PaintTheCentre(app);
        string saves = Path.TrimEndingDirectorySeparator(MainManager.SavesPath);
        // With a plain file in place of the folder, nothing can be written below that path. The
        // trailing separator is trimmed first because a file cannot be created under a path that
        // ends in one.
        Directory.Delete(saves, recursive: true);
        File.WriteAllText(saves, "a file where the folder should be");

        app.Tap("Workbook/Back");
        app.WaitForText("could not be saved");
        Assert.True(WorkbookManager.Instance.IsPictureShown);

        // Saving is still impossible here, yet the second tap must leave: a failure holds the user
        // back only once.
        app.Tap("Workbook/Back");
        app.WaitUntilGone(ViewKeys.Workbook);
    });

    /// <summary>
    /// 20 seconds pass before the failed save and 10 after it. A timer restarted by the failure
    /// would give about 10 instead of at least 30.
    /// </summary>
    [Fact]
    public void ANewWorkWhoseFirstSaveFailedStillCountsAllItsTime() => Scenario.Run(app =>
    {
        PaintTheCentre(app);
        app.SkipClock(TimeSpan.FromSeconds(20));
        string saves = Path.TrimEndingDirectorySeparator(MainManager.SavesPath);
        Directory.Delete(saves, recursive: true);
        File.WriteAllText(saves, "a file where the folder should be");
        app.Tap("Workbook/Back");
        app.WaitForText("could not be saved");

        File.Delete(saves);
        Directory.CreateDirectory(saves);
        app.SkipClock(TimeSpan.FromSeconds(10));
        app.Tap("Workbook/Back");
        app.WaitUntilGone(ViewKeys.Workbook);

        Assert.InRange(app.NewestWork().Time, 30, 34);
    });

    [Fact]
    public void AMalformedPictureLeadsBackWithADialog() => Scenario.Run(app =>
    {
        app.WaitUntilGone(ViewKeys.LoadingScreen);
        string file = $"{DataManager.DownloadsPath}{ColoringSteps.SimplePicture}.ast";
        var misnamed = new MaskLayer(PictureData.LineArtName, 0, 0, 8, 8, new byte[8]);
        Serializer.SaveToFile(file, new CashImage("", Package.Write(new PictureData("991", 8, 8, [misnamed]))));

        app.ShowPicture(ColoringSteps.SimplePicture);
        // Waits for either outcome, so that a picture which opens by mistake fails the check below
        // instead of running out the wait.
        app.WaitUntil(() => app.Stage.Input.Modal is not null || WorkbookManager.Instance.IsPictureShown);

        Assert.False(app.Shows(ViewKeys.Workbook));
    });

    private static void PaintTheCentre(AppDriver app)
    {
        app.OpenPicture();
        app.TakeColor(Teal);
        app.Tap(Camera.Main.WorldToScreen(Vector2.Zero));
        // Gives the fill time to finish, which the mid-wave test leaves out on purpose.
        app.Wait(0.5f);
    }
}
