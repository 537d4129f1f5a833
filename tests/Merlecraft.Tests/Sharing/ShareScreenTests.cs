/*
 * Tests the share screen from the choice of a filter to saving, sharing and publishing the result.
 * The screen has two pages, "filter" and "share", and Page names the current one or "closed".
 * Tests reach it by finishing a work, by Workbook/Done or through My Works, and the last route
 * must leave the work untouched. Failures are provoked by obstructed folders and a scripted
 * server, and the screen must then report them and stay usable. The final tests turn to the
 * permission to write into the gallery.
 */
using System.Reflection;
using Merlecraft.Desktop;
using SkiaSharp;
using static Merlecraft.Tests.SharingSteps;

namespace Merlecraft.Tests;

public sealed class ShareScreenTests
{
    private const string Failure = "Something went wrong";

    /// <summary>
    /// Asks whether the view is shown first, so that a closed screen is not judged by the state it
    /// was left in.
    /// </summary>
    private static string Page => GUISystem.Instance.IsViewShown(ViewKeys.Share) ? $"{Share.State}" : "closed";

    [Fact]
    public void TheChosenFilterReachesTheWorkAndLooksTheSameInTheGallery() => Scenario.Run(app =>
    {
        app.PaintSomething();
        app.Use("Workbook/Done");
        var strip = app.PointOf("Share/Filter0");
        var material = app.WaitFor("Filters/Picture").Get<Image>()!.Material!;
        // Turning back at filter 0 must stay at 0. After that a notch of -1 moves one filter on
        // and 1 moves one back: 0, 1, 2, 3, 2.
        foreach (var (notches, filter) in new[] { (1, 0), (-1, 1), (-1, 2), (-1, 3), (1, 2) })
        {
            app.Wheel(strip, notches);
            app.Wait(0.3f);
            Assert.Same(FilterManager.Instance.GetTexture(filter), material.GetTexture("_TemplateTex"));
        }

        app.Use("Share/Filter3");
        // A tap in the middle of the slider sets the strength to 0.5, which is checked in the
        // saved work below.
        app.Tap(app.PointOf("Share/Strength"));
        app.Use("Share/Accept");
        var shown = app.WaitFor("Outputs/Picture").WorldRect;
        // Taken before saving, because the toast that follows could cover part of the picture.
        using var screen = app.Screenshot(scale: 1);
        app.Use("Share/share_save", "Share/share_save", "Share/share_back_to_menu");

        var work = app.NewestWork();
        Assert.Equal((3, 0.5f, 1), (work.FilterId, work.FilterKoef, PlayerPrefsWrapper.CompletedImages));
        Assert.True(app.Shows(ViewKeys.MainMenu));
        // Saving twice adds two gallery images but leaves one export, named after the work. Its
        // bytes must be found among the gallery files, so the copy is not encoded anew.
        string export = Assert.Single(Directory.GetFiles(MainManager.SavedImagesPath));
        Assert.Equal(work.Id + ".png", Path.GetFileName(export));
        string[] gallery = Directory.GetFiles(app.Folder.Gallery, "*.jpg");
        Assert.Equal(2, gallery.Length);
        Assert.Contains(File.ReadAllBytes(export), gallery.Select(File.ReadAllBytes));

        using var saved = SKBitmap.Decode(gallery[0]);
        using var plain = SKBitmap.Decode(work.Preview);
        using var onScreen = new SKBitmap();
        // World coordinates grow upwards and bitmap rows downwards, so the top row is the screen
        // height less the upper edge. At scale 1 a world unit is one pixel.
        screen.ExtractSubset(onScreen, SKRectI.Create((int)shown.X, screen.Height - (int)shown.Max.Y, 840, 840));
        using var resized = onScreen.Resize(saved.Info, new SKSamplingOptions(SKFilterMode.Linear));
        Assert.Equal((800, 800), (saved.Width, saved.Height));
        // A difference of up to 0.1 allows for scaling and JPEG loss. The next check needs at
        // least 0.8 against the unfiltered preview, or a filter that did nothing would pass as
        // well.
        Assert.InRange(ImageAssert.DifferingShare(saved, resized), 0, 0.1);
        Assert.InRange(ImageAssert.DifferingShare(saved, plain), 0.8, 1);
    });

    [Fact]
    public void BackAndSwipesStepBackButNotFromTheFilterControls() => Scenario.Run(app =>
    {
        app.FinishWork();
        // Kept from the first showing, so that its disposal can be checked after the screen has
        // closed.
        var picture = app.WaitFor("Filters/Picture").Get<Image>()!.Material!.MainTexture!;
        (Action Step, string Page)[] steps =
        [
            (app.Back, "filter"),
            (() => app.Drag("Share/Filter0", new(400, 0)), "filter"),
            (() => app.Drag("Share/Strength", new(300, 0)), "filter"),
            (() => app.Tap("Share/Accept"), "share"),
            (() => app.Drag(new Vector2(800, 1300), new(200, 1300)), "share"),
            (() => app.Drag(new Vector2(200, 1300), new(800, 1300)), "filter"),
            (() => app.Drag(new Vector2(200, 1300), new(800, 1300)), "closed"),
            (() => app.Tap("Workbook/Done"), "filter"),
            (() => DragBy(100, last: 5), "filter"),
            (() => app.Tap("Share/Accept"), "share"),
            (() => DragBy(100, last: 5), "share"),
            (() => DragBy(600, last: 5), "filter"),
            (() => DragBy(100, last: 40), "closed"),
        ];
        // The steps build on each other, each starting from the page which the last one left. The
        // index is part of the comparison so that a failure tells which step it was.
        foreach (var (index, (step, page)) in steps.Index())
        {
            step();
            app.Wait(0.5f);
            Assert.Equal((index, page), (index, Page));
        }

        Assert.True(picture.IsDisposed);

        // Calls the handlers directly, in the order start, move, finish, so that the distance and
        // the closing value can be set apart. 100 with 5 stays on the page, 600 with 5 steps back,
        // and so does 100 with 40: a long way or a high closing value is enough.
        static void DragBy(float distance, float last)
        {
            Share.OnStartHorizontalDrag(1);
            Share.OnHorizontalDrag(distance);
            Share.OnFinishHorizontalDrag(last);
        }
    });

    [Fact]
    public void FromMyWorksTheImageGoesToOtherProgramsAndTheWorkIsLeftAlone() => Scenario.Run(app =>
    {
        string id = app.MakeWork();
        // Remembered so that the last checks can tell whether sharing rewrote the work's file.
        var written = File.GetLastWriteTimeUtc(SavedWorksList.GetPathToSave(id));
        app.PickForMyWork(id, "Share");
        app.Use("Share/share_social", "Share/share_photo_app");
        // The three choices differ in their trace: one launches a folder, one leaves nothing and
        // one puts an image on the clipboard.
        foreach (string choice in new[] { "Show in folder", "Cancel", "Copy image" })
        {
            app.Tap("Share/share");
            app.TapText(choice);
        }

        app.Use("Share/share_save");

        Assert.Equal(2, app.System.Launched.Count);
        var (image, folder) = (app.System.Launched[0].LocalPath, app.System.Launched[1].LocalPath);
        // The folder launched second must hold the image launched first, as its only JPEG.
        Assert.Equal(image, Assert.Single(Directory.GetFiles(folder, "*.jpg")));
        Assert.Equal(800, SKBitmap.DecodeBounds(Assert.Single(app.System.CopiedImages)).Width);
        Assert.False(app.Shows("Share/share_back_to_menu"));
        Assert.Equal(written, File.GetLastWriteTimeUtc(SavedWorksList.GetPathToSave(id)));
        app.Use("Outputs/Back");
        Assert.Equal("closed", Page);
    });

    [Theory]
    [InlineData("share_save")]
    [InlineData("share_photo_app")]
    [InlineData("share_publish")]
    public void AFailedExportSaysSoAndHandsNothingOn(string button) => Scenario.Run(app =>
    {
        app.FinishWork();
        FakeSocialNetwork.SignIn();
        // With the export folder obstructed, all three buttons fail at the step they share, before
        // anything is handed on.
        Obstruct(MainManager.SavedImagesPath);

        app.Use("Share/" + button);

        Assert.True(app.ShowsText(Failure));
        // The busy sign must be gone, or the buttons would stay blocked after the failure.
        Assert.False(app.Shows("Share/Busy") || Directory.Exists(app.Folder.Gallery));
        Assert.Empty(app.System.Launched);
    });

    [Fact]
    public void AToastLeavesTheButtonsInSightAndInPlay() => Scenario.Run(app =>
    {
        app.FinishWork();
        app.Use("Share/share_save");
        var toast = app.WaitFor("MessagePopup/Bubble").WorldRect;
        // The toast is still up here, so its rectangle is compared with those of the buttons that
        // the user may want next.
        foreach (string button in new[] { "Share/Row", "Share/share_publish", "Share/share_back_to_menu" })
            Assert.False(toast.Overlaps(app.WaitFor(button).WorldRect), button);

        app.Use("Share/share_back_to_menu");
        Assert.True(app.Shows(ViewKeys.MainMenu));
        Assert.Equal(1, PlayerPrefsWrapper.CompletedImages);
    });

    [Fact]
    public void AFailedSaveKeepsThePictureOpen() => Scenario.Run(app =>
    {
        app.FinishWork();
        Obstruct(MainManager.SavesPath);
        // The first press fails to save, so it stays on the page and counts nothing as completed.
        // The second one goes to the menu all the same, so the user is not trapped.
        app.Use("Share/share_back_to_menu");
        Assert.Equal(("share", 0), (Page, PlayerPrefsWrapper.CompletedImages));
        app.Use("Share/share_back_to_menu");
        Assert.True(app.Shows(ViewKeys.MainMenu));

        // The earlier message must be gone, or the text found below could be the old one.
        app.WaitUntilGone(ViewKeys.MessagePopup);
        app.PaintSomething();
        app.Use("Workbook/Done");

        Assert.True(app.ShowsText("could not be saved") && app.IsWithinReach("Workbook/Done"));
        Assert.Equal("closed", Page);
    });

    [Fact]
    public void PublishingLogsInFirstAndEndsInTheFeed() => Scenario.Run(app =>
    {
        app.FinishWork();
        app.Tap("Share/share_publish");
        app.WaitFor("Login");
        // Leaving the login must end the pending publish with a message, not leave it waiting.
        app.Back();
        app.WaitForText(Failure);

        app.Tap("Share/share_publish");
        app.FillInLogin("Ada");
        app.WaitUntilGone(ViewKeys.Share);

        Assert.Equal(MainMenuTabs.Inspiration, app.WaitFor<MainMenu>().CurrentTab.tabType);
        app.WaitForText("Ada");
    });

    [Fact]
    public void AFailedPublishSaysSoAndIsTriedAgainOnlyByTheUser() => Scenario.Run(app =>
    {
        app.FinishWork();
        var server = app.SwitchToScriptedServer();
        FakeSocialNetwork.SignIn();
        bool accepts = false;
        // The lambda captures the variable, so setting accepts to true later changes the replies
        // without a new script. Other requests get NotFound throughout.
        server.Script = asked => accepts && IsPublish(asked) ? """{"success": true}""" : Reply.NotFound;

        app.Tap("Share/share_publish");
        app.WaitForText(Failure);
        // Two seconds give an automatic retry time to show itself; the count must still be one.
        app.Wait(2);
        Assert.Equal(("share", 1), (Page, server.Requests.Count(IsPublish)));

        accepts = true;
        app.Tap("Share/share_publish");
        app.WaitUntilGone(ViewKeys.Share);
        app.Settle();
        Assert.Equal(2, server.Requests.Count(IsPublish));

        static bool IsPublish(Heard asked) => asked.Has("controller=inspiration") && asked.Has("action=save");
    });

    [Fact]
    public void ALateAnswerToPublishingLeavesTheNextShowingAlone() => Scenario.Run(app =>
    {
        app.LogIn("Ada");
        app.FinishWork();

        // Publishes, closes and reopens without a wait, so the answer arrives while the next
        // showing is up. It must neither close that showing nor leave its publish button blocked.
        Share.InspireButtonClick();
        Share.OnClosePressed();
        WorkbookManager.Instance.ShareButtonClick();
        app.Settle();

        Assert.Equal("filter", Page);
        app.Use("Share/Accept");
        Assert.True(app.IsWithinReach("Share/share_publish"));
    });

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.8f, false)]
    public void TheGalleryWaitsHalfASecondForPermission(float grantedAfter, bool expected) => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        Device.Permissions = new SlowPermissions(grantedAfter);
        List<bool> answers = [];

        ShareWrapper.SaveIntoGallery(PackagedFiles.PathOf("today"), "", "", answers.Add);
        // Longer than both delays, so a second answer after a late grant would also be in the
        // list. Granted after 0.2 seconds the answer is true; at 0.8 it has already been given as
        // false.
        app.Wait(2);

        Assert.Equal([expected], answers);
        Assert.Equal(expected, Directory.Exists(app.Folder.Gallery));
    });

    [Fact]
    public void OnlyTheSystemToolsAskThePlatformForTheWritePermission()
    {
        // Searches both assemblies for callers of the getter and of the request, so a new caller
        // in another type fails the test even if no other test runs it.
        var code = new LiteralFlow(typeof(MainManager).Assembly, typeof(DesktopApp).Assembly);
        MethodBase[] asks =
        [
            typeof(IPermissions).GetProperty(nameof(IPermissions.CanWriteSharedStorage))!.GetMethod!,
            typeof(IPermissions).GetMethod(nameof(IPermissions.RequestSharedStorage))!,
        ];

        var askers = asks.SelectMany(code.Callers).Select(caller => caller.DeclaringType).Distinct();
        Assert.Equal([typeof(SystemToolsWrapper)], askers);
    }

    private sealed class SlowPermissions(float seconds) : IPermissions
    {
        public bool CanWriteSharedStorage { get; private set; }

        /// <summary>
        /// Sets the flag after the delay without telling the caller, who has to look at
        /// CanWriteSharedStorage again to learn of the grant.
        /// </summary>
        public void RequestSharedStorage() => Invoker.Invoke(() => CanWriteSharedStorage = true, seconds);
    }
}
