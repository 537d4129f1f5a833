/*
 * Tests the way from the consent screen into the app: a new user's first run and reset, when
 * consent is asked at all, and what the screen's links do. Each test sets up a Scenario, plays it
 * through an AppDriver, and reads ads, events and reminders through EngagementSteps. What Prepare
 * puts into Device and PlayerPrefsWrapper decides which way the start takes. The first test plays
 * its scenario twice over the same folder, so the second run sees what the reset left.
 */
using static Merlecraft.Tests.EngagementSteps;

namespace Merlecraft.Tests;

public sealed class FirstStartTests
{
    [Theory]
    [InlineData(Surface.Headless)]
    [InlineData(Surface.RealWindow)]
    public void ANewUserGoesFromConsentToTheLibraryAndAfterAResetDoesSoAgain(Surface surface)
    {
        Assert.SkipUnless(surface == Surface.Headless || VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { IsNewUser = true, IsInterrupted = true, Surface = surface };
        scenario.Play(app =>
        {
            app.WaitFor("GDPRAndroid");
            // Both events are sent before consent, so they must be held back. They are expected
            // later in this order, after the event for the consent itself.
            AnalyticsManager.SendAbTest("held", "first");
            AnalyticsManager.SendPictureDelete("held second", 1);
            // Going back must not count as consent nor get past the screen, since gdpr_accept is
            // tapped afterwards.
            app.Back();
            app.Pause();
            Assert.Empty(Reminders);
            app.Resume();
            Assert.Empty(app.EventNames());
            Assert.Empty(app.Lines("attribution.jsonl"));
            Assert.False(Ads.UserConsents);

            app.Tap("gdpr_accept");
            app.Tap("Workbook/skip");
            app.WaitUntilStarted();
            app.WaitFor("AdBanner/Strip");
            Assert.True(Ads.UserConsents);
            Assert.Equal(["onboarding_gdpr_accept", "ab_test", "picture_delete"], app.EventNames().Take(3));
            Assert.Equal(["session_id action=skip"], app.Events("onboarding_tutorial"));

            // The first session lets the first picture close without an ad.
            app.OpenPicture();
            app.Back();
            // Gives a wrongly shown ad time to appear. Checking at once could pass before it came
            // up.
            app.Wait(0.3f);
            Assert.False(app.Shows("Interstitial"));
            app.OpenPicture();
            app.Back();
            app.WaitFor("Interstitial");
            app.Back();
            app.WaitUntilGone("Interstitial");

            app.Pause();
            Assert.Equal(2, Reminders.Count);
            app.Resume();
            Assert.Empty(Reminders);
            Assert.DoesNotContain(app.Logged, entry => entry.Level == LogLevel.Error);

            app.Tap("SettingsButton");
            app.Tap("reset_progress");
            app.Tap("reset_confirm");
            app.WaitUntil(() => app.QuitRequested);
        });
        // Checked after the run has ended, so files written while the app shuts down would be
        // found too.
        Assert.Empty(Directory.GetFileSystemEntries(scenario.AppFolder));

        scenario.Play(app =>
        {
            app.Tap("gdpr_accept");
            app.WaitFor("Workbook/skip");
            // The count starts again at 1, so the reset has removed the stored preferences and not
            // just the consent.
            Assert.Equal(1, PlayerPrefsWrapper.SessionNumber);
        });
    }

    /// <summary>
    /// Asking is the fallback: an ad service that gives no answer, or cannot start for lack of
    /// keys, leads to the question. The last case starts with consent stored, the others without.
    /// </summary>
    [Theory]
    [InlineData("does not apply", false)]
    [InlineData("never answers", true)]
    [InlineData("has no keys", true)]
    [InlineData("does not apply, to a user who consented before", false)]
    public void ConsentIsAskedUnlessTheAdServiceSaysThatItNeedNotBe(string service, bool asks)
    {
        using var scenario = new Scenario();
        scenario.Prepare = () =>
        {
            PlayerPrefsWrapper.GDPRAccepted = service.EndsWith("consented before");
            // Null stands for no answer yet, false for an answer that consent is not needed. The
            // case without keys also gets false, so that the missing keys alone cause the
            // question.
            Ads.ConsentApplies = service == "never answers" ? null : false;
            if (service != "has no keys")
                return;
            // Copies just these three files into a new packaged folder, which leaves out the ad
            // service's keys while the app can still start.
            var packaged = Directory.CreateDirectory(Path.Combine(Device.App.DataFolder, "../Packaged"));
            foreach (string name in (string[])["categories.bin", "lockit.bin", "adjust_tokens.json"])
                File.Copy(PackagedFiles.PathOf(name), Path.Combine(packaged.FullName, name));
            Device.App = Device.App with { PackagedFolder = packaged.FullName };
        };
        scenario.Play(app =>
        {
            if (asks)
                app.Tap("gdpr_accept");
            app.WaitUntilStarted();
            app.Step(2);

            int closes = 0;
            // Both callbacks must have run by the assertion, with no step in between. A screen
            // that closes through this call therefore goes on even when the service has no ad to
            // give.
            Policy.ShowInterIfAvailable(InterstitialPlacement.close_workbook, () => closes++);
            Policy.ShowInterIfAvailable(InterstitialPlacement.close_workbook, () => closes++);
            // Consent ends up stored in all cases, also where nobody was asked. The banner shows
            // just where the service could start, which is where no question was needed.
            Assert.Equal((true, !asks, 2), (PlayerPrefsWrapper.GDPRAccepted, app.Shows("AdBanner/Strip"), closes));

            // A service that has started hears the consent that is stored, not only one given in this run.
            Assert.Equal(!asks, Ads.UserConsents);
        });
    }

    [Fact]
    public void TheConsentScreensLinksExplainAndOpenOnlyWebPages()
    {
        using var scenario = new Scenario { IsNewUser = true };
        scenario.Play(app =>
        {
            app.Tap("options");
            app.Tap("Options/ok");
            Assert.Empty(app.System.Launched);

            var view = app.WaitFor<GDPRView>();
            app.Tap(Assert.Single(view.textsWithEvents[1].Object.Children));
            Assert.Equal([new Uri(LocalizationManager.Instance.GetString("privacy_url"))], app.System.Launched);

            // Setting the text builds new link objects, so the link is looked up again before the
            // tap. Its scheme is not a web one, and the tap must end in a refusal.
            view.textsWithEvents[1].Text = "<a href=market://details?id=app.merlecraft>store</a>";
            app.Tap(Assert.Single(view.textsWithEvents[1].Object.Children));
            Assert.True(app.HasLogged("Refused to open"));

            // Takes as many steps as there are languages, so each has its turn. The background
            // must follow the height of the translated text, and the link markup must not show as
            // text.
            foreach (var _ in LocalizationManager.Instance.Languages)
            {
                LocalizationManager.Instance.NextLanguage();
                Assert.Equal(view.backgroundSizeDelta + view.textsWithEvents[0].PreferredHeight, view.backgound.Size.Y);
                Assert.DoesNotContain("href", view.textsWithEvents[0].Text);
            }
        });
    }
}
