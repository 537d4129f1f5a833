/*
 * Follows the app from launch to its first view, along with what a start leaves behind: session
 * numbers, cached content, remote values and analytics. Prepare sets the stage before the app
 * starts, and cases that replace a device service set StartsApp to false and call
 * MerlecraftApp.Start themselves. Where only the order of views matters, ProbeView stands in for
 * the workbook and the main menu and records the calls and arguments they get. Playing one
 * scenario again acts as a later launch on the same data.
 */
using Merlecraft.Desktop;

namespace Merlecraft.Tests;

public sealed class StartupTests
{
    [Fact]
    public void TheFirstStartPlaysTheTutorialBeforeTheMenu()
    {
        using var scenario = new Scenario { IsNewUser = true, Prepare = ConsentAndUseProbes };
        scenario.Play(app =>
        {
            app.Step();
            Assert.True(app.Shows("LoadingScreen"));

            // The probe keeps the arguments it was shown with, which reveals what the tutorial
            // asked for.
            var shown = app.WaitFor("Workbook").Get<ProbeView>()!.Shown!;
            Assert.Equal(991, shown.Get<ImageInfo>(GUIParams.imageInfo)!.Id);
            Assert.Equal(("New", true), (shown.Get<string>(GUIParams.category), shown.Get<bool>(GUIParams.flag)));
            // The menu must not follow by itself; it waits until the workbook is hidden.
            app.Wait(2);
            Assert.False(app.Shows("LoadingScreen") || app.Shows("MainMenu"));

            GUISystem.Instance.HideView(ViewKeys.Workbook);
            app.WaitFor("MainMenu");
            // Gives a second initialisation time to show up before the entries are counted.
            app.Wait(2);
            Assert.Single(app.Logged, entry => entry.Message == "init after gdpr");
            Assert.Equal(1, PlayerPrefsWrapper.SessionNumber);
            Assert.Equal(3, PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount);
            Assert.True(PlayerPrefsWrapper.CustomInstallDateSet);
        });
    }

    [Fact]
    public void WithoutTheTutorialPictureTheMenuOpens()
    {
        using var scenario = new Scenario { IsNewUser = true, Prepare = ConsentAndUseProbes };
        scenario.Play(app =>
        {
            app.WaitUntil(() => DataManager.Instance.CategoriesInited);
            // Must come after the categories have loaded and before the tutorial looks for its
            // picture. The event repeats it whenever a new catalogue replaces the lists.
            LeaveOutTheTutorialPicture();
            DataManager.Instance.EvCategoriesUpdated += LeaveOutTheTutorialPicture;

            app.WaitUntilGone("LoadingScreen");
            // The record holds no call to the workbook, so it was never opened on the way.
            Assert.Equal("MainMenu listens, MainMenu shown", ProbeView.TakeCalls());
        });

        // From every category, and from the server's catalogue too should that come before the tutorial would.
        static void LeaveOutTheTutorialPicture() => DataManager.Instance.GetCategories(catalogue =>
        {
            foreach (var category in catalogue.Categories)
                category.Images.RemoveAll(IsTutorial);
            catalogue.AllImages.RemoveAll(IsTutorial);
        });

        static bool IsTutorial(ImageInfo image) => image.Id == MainManager.TUTORIAL_IMAGE_ID;
    }

    [Fact]
    public void SessionsBeginAtEveryStartAndAfterMoreThanAMinuteAway()
    {
        using var scenario = new Scenario();
        // Ends without quitting, as when the app is killed; the session must have been counted all
        // the same, since the next id starts with 0002.
        scenario.Play(app => app.WaitUntilGone("LoadingScreen"), quit: false);
        scenario.Play(app =>
        {
            app.WaitUntilGone("LoadingScreen");
            string id = PlayerPrefsWrapper.GetSessionId();
            Assert.StartsWith("0002", id);

            // Exactly 60 seconds away keeps session 2, and 61 begin session 3. The id read at
            // launch stays the same in both cases.
            foreach (var (secondsAway, session) in new[] { (60, 2), (61, 3) })
            {
                app.Stage.SetPaused(true);
                Assert.False(app.Stage.Pointers.Enabled);
                app.SkipClock(TimeSpan.FromSeconds(secondsAway));
                app.Stage.SetPaused(false);
                Assert.True(app.Stage.Pointers.Enabled);
                Assert.Equal((session, id), (PlayerPrefsWrapper.SessionNumber, PlayerPrefsWrapper.GetSessionId()));
            }

            Assert.True(File.Exists(MainManager.SavesPath + "swl.swl"));
        });
    }

    /// <summary>
    /// The border lies above 1.2.9 and at or below 1.3. A version with a suffix, such as 1.3-beta,
    /// is handled like an old one.
    /// </summary>
    [Theory]
    [InlineData("1.2.9", true)]
    [InlineData("1.3", false)]
    [InlineData("1.3-beta", true)]
    public void OnlyContentCachedByAnOldVersionIsCleared(string previous, bool cleared)
    {
        using var scenario = new Scenario { Prepare = () => PlayerPrefsWrapper.PrevAppVersion = previous };
        string cached = Path.Combine(scenario.AppFolder, "StreamingAssets", "palettes.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllText(cached, "old");

        // The stored version turning into the current one is the sign that the start has dealt
        // with the old content.
        scenario.Play(app => app.WaitUntil(() => PlayerPrefsWrapper.PrevAppVersion == Device.App.Version));

        Assert.Equal(cleared, !File.Exists(cached));
    }

    [Fact]
    public void RemoteValuesReplaceTheDefaultsOnceFetched()
    {
        using var scenario = new Scenario { StartsApp = false };
        scenario.Play(app =>
        {
            // Holding the answer back separates three stages: 0 before the start, the default 60
            // while the fetch is pending, and 5 once it has arrived.
            var answer = new TaskCompletionSource<string>();
            Device.RemoteConfig = new DesktopRemoteConfig(_ => answer.Task, Device.App.DataFolder + "/remote");
            int updates = 0;
            Constants.RemoteConfigUpdated += () => updates++;
            Assert.Equal(0, Constants.SecondsInBGBeforeNewSession);

            MerlecraftApp.Start(app.Stage);
            app.WaitUntil(() => Constants.SecondsInBGBeforeNewSession == 60);
            answer.SetResult("""{"seconds_in_bg_before_new_session": 5, "ab_test_name": "t1", "ab_test_group": "a"}""");
            app.WaitUntil(() => updates == 1);

            // The answer does not mention the brush, so its default stays.
            Assert.Equal((5, "Gradient"), (Constants.SecondsInBGBeforeNewSession, Constants.DefaultBrushType));
            Assert.Equal(("t1", "a"), (PlayerPrefsWrapper.AbTestName, PlayerPrefsWrapper.AbGroupName));
        });
    }

    [Fact]
    public void TheInstallDateIsReportedOnceAndATestGroupWheneverItChanges()
    {
        // All three launches share one folder, so the analytics files gather the lines of each.
        using var scenario = new Scenario { StartsApp = false };
        foreach (string group in new[] { "a", "a", "b" })
        {
            string values = $$"""{"ab_test_name": "t1", "ab_test_group": "{{group}}"}""";
            scenario.Play(app =>
            {
                Device.RemoteConfig = new DesktopRemoteConfig(
                    _ => Task.FromResult(values), Device.App.DataFolder + "/remote");
                MerlecraftApp.Start(app.Stage);
                app.WaitUntil(() => Constants.FirebaseRemoteConfigInited && PlayerPrefsWrapper.CustomInstallDateSet);
            });
        }

        string[] Lines(string file) => File.ReadAllLines(Path.Combine(scenario.AppFolder, "Analytics", file));
        Assert.Single(Lines("properties.jsonl"), line => line.Contains("custom_install_date"));
        // Collection demands exactly two lines in this order: the second launch with group "a"
        // must add none.
        Assert.Collection(
            Lines("events.jsonl").Where(line => line.Contains("ab_test")),
            line => Assert.Contains("\"group_name\":\"a\"", line),
            line => Assert.Contains("\"group_name\":\"b\"", line));
    }

    [Fact]
    public void AFirstStartWaitsForConsent()
    {
        using var scenario = new Scenario { IsNewUser = true };
        scenario.Play(app =>
        {
            app.WaitFor(ViewKeys.GDPRAndroid);
            // Five seconds of waiting show that nothing starts behind the consent view.
            app.Wait(5);
            Assert.False(app.Shows("Workbook") || app.HasLogged("init after gdpr"));

            // Setting the preference is enough; the app notices it without a tap on the view.
            PlayerPrefsWrapper.GDPRAccepted = true;
            app.WaitFor("Workbook");
            Assert.False(app.Shows(ViewKeys.GDPRAndroid) || app.Shows("LoadingScreen"));
        });
    }

    [Fact]
    public void OpeningASavedWorkReplacesTheOpenPictureHalfASecondLater()
    {
        using var scenario = new Scenario { Prepare = ConsentAndUseProbes };
        scenario.Play(app =>
        {
            app.WaitUntilGone("LoadingScreen");
            MainManager.Instance.StartWorkbook(new ImageInfo(), "Animals", null);
            var view = app.WaitFor("Workbook").Get<ProbeView>()!;
            // Empties the record, so that only calls made by the second opening are compared.
            ProbeView.TakeCalls();

            var work = new SavedWorkData();
            MainManager.Instance.StartWorkbook(work, null);
            app.Wait(0.45f);
            Assert.Equal("", ProbeView.TakeCalls());
            // Now 0.55 seconds have passed, so the exchange falls between 0.45 and 0.55.
            app.Wait(0.1f);
            Assert.Equal("Workbook deaf, Workbook hidden, Workbook listens, Workbook shown", ProbeView.TakeCalls());
            // A saved work is opened with a null category and gets this one instead.
            Assert.Equal("myWorks", view.Shown![GUIParams.category]);
            Assert.Same(work, view.Shown[GUIParams.savedImage]);
        });
    }

    /// <summary>
    /// Runs before the app starts, so the consent view is skipped and the probes are in place when
    /// the first view is asked for.
    /// </summary>
    private static void ConsentAndUseProbes()
    {
        PlayerPrefsWrapper.GDPRAccepted = true;
        ProbeView.StandIn(ViewKeys.Workbook, GUISystem.ViewType.fullscreen);
        ProbeView.StandIn(ViewKeys.MainMenu, GUISystem.ViewType.fullscreen);
    }
}
