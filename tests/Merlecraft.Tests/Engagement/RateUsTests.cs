/*
 * Tests when the prompt to rate the app appears and where its answers lead. Three conditions meet
 * in RateUsWindow.NeedShow: the number of coloured works, the times of earlier shows, and whether
 * the user has rated. The tests set the first two through PlayerPrefsWrapper and then colour
 * pictures or call the window directly.
 */
namespace Merlecraft.Tests;

public sealed class RateUsTests
{
    [Theory]
    [InlineData(Surface.Headless)]
    [InlineData(Surface.RealWindow)]
    public void TheThirdWellColouredWorkBringsThePromptAndFiveStarsEndIt(Surface surface)
    {
        Assert.SkipUnless(surface == Surface.Headless || VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { Surface = surface };
        scenario.Prepare = () => PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount = 0;
        scenario.Play(app =>
        {
            for (int works = 1; works <= 3; works++)
            {
                ColourAPicture(app);
                app.Back();
                app.WaitUntilGone("Workbook");
                Assert.Equal(works == 3, app.Shows("RateUs"));
            }

            // The threshold starts at 0, stands at 3 when two works are done, and moves on by 10
            // to 13 once the prompt has come.
            Assert.True(app.HasLogged("nextMinAmount: 3  total: 2"));
            Assert.Equal(13, PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount);
            Assert.False(SavedWorkData.TimeToRateUs);

            Assert.False(app.WaitFor<RateUsView>().okButton.Interactable);
            app.Tap("Star5");
            app.Tap("RateUs/ok");
            Assert.False(PlayerPrefsWrapper.AppRated);
            // The first ok only moves on from the stars, so nothing counts as rated yet. The
            // second tries the store page and reports that there is none.
            app.Tap("RateUs/ok");
            app.WaitForText(LocalizationManager.Instance.GetString("no_store_page"));

            // Three works exceed a threshold of 1, so the number of works cannot be what holds the
            // prompt back here.
            PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount = 1;
            Assert.False(RateUsWindow.NeedShow());
        });
    }

    [Fact]
    public void ThePromptWaitsForAToastAndFewerStarsLeadToSupport() => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount = 0;
        GUISystemHelper.ShowMessage("In the way");
        // Asks twice while the message is up. One prompt may follow, since after a single pass
        // through it no RateUs window may be left.
        RateUsWindow.ShowRateUs();
        RateUsWindow.ShowRateUs();
        app.Wait(2);
        Assert.False(app.Shows("RateUs"));

        app.Tap("Star4");
        app.Tap("RateUs/ok");
        app.Tap("RateUs/message");
        app.Tap("RateUs/ok");

        Assert.Equal("mailto", Assert.Single(app.System.Launched).Scheme);
        Assert.Equal((false, false), (app.Shows("RateUs"), PlayerPrefsWrapper.AppRated));
    });

    [Fact]
    public void ThePromptThatFollowsPublishingStaysOnTheScreen() => Scenario.Run(app =>
    {
        app.LogIn("Ada");
        PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount = 1;
        ColourAPicture(app);
        WorkbookManager.Instance.ShareButtonClick();
        app.Tap("Share/Accept");
        app.Tap("share_publish");
        // Publishing leads back to the main menu, and the prompt must outlive that change of
        // screen. The tap below fails if it did not.
        app.WaitFor("MainMenu");

        app.Tap("RateUs/Close");
    });

    [Fact]
    public void RecordedShowsSpaceThePromptsOut() => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount = 0;
        (double[] HoursAgo, bool Due)[] cases =
            [([], true), ([0.5], false), ([2], true), ([20, 2], false), ([25, 2], true)];
        foreach (var (hoursAgo, due) in cases)
        {
            PlayerPrefsWrapper.LastRateUsShows = [.. hoursAgo.Select(hours => Time.UtcNow.AddHours(-hours))];
            Assert.Equal(due, RateUsWindow.NeedShow());
        }
    });

    /// <summary>
    /// Gives all layers except those named "border" the same colour. The picture stays open, so the
    /// caller has to close or share it.
    /// </summary>
    private static void ColourAPicture(AppDriver app)
    {
        var picture = app.OpenPicture();
        app.TakeColor(Theme.Rose);
        foreach (var layer in picture.Layers().Where(layer => layer.Name != "border"))
            WorkbookManager.Instance.ClickLayer(layer, Guid.NewGuid());
    }
}
