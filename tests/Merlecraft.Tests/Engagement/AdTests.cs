/*
 * Tests when ads come, what the caller hears of them and how loading recovers. Play starts an app
 * in its second session, and the tests then make requests through Policy, mostly by way of Brings
 * for interstitials and WatchVideo for rewarded videos. Those two also check or record the order
 * of the callbacks. Time is simulated, so intervals and retries are tested by moving or awaiting
 * the app's clock.
 */
using Corvid;
using static Merlecraft.Engagement.InterstitialPlacement;
using static Merlecraft.Tests.EngagementSteps;

namespace Merlecraft.Tests;

public sealed class AdTests
{
    private static ApplovinWrapper Wrapper => ApplovinWrapper.Instance!;

    // The requests are: open_image, completed_image, close_workbook, close_workbook, library_button.
    [Theory]
    [InlineData(1, 2, null, "---++")]
    [InlineData(2, 9, null, "--+++")]
    [InlineData(1, 0, """{"open_image": 1}""", "+-+++")]
    [InlineData(1, 2, """{"completed_image": true, "close_workbook": 0}""", "----+")]
    [InlineData(1, 1, "{not json", "--+++")]
    public void ThePolicyDecidesWhichRequestsBringAnInterstitial(int session, int start, string? table, string expected)
    {
        using var scenario = new Scenario { IsInterrupted = true };
        scenario.Prepare = () =>
        {
            // The start of the app counts the session up by one, so the number before it is
            // stored.
            PlayerPrefsWrapper.SessionNumber = session - 1;
            // The negative delay takes the interval out of play, so requests can follow each other
            // at once. Without a table the text goes under another key, and the placements keep
            // their defaults.
            TuneRemotely(new()
            {
                ["ad_inter_delay"] = -5,
                ["ad_inter_start"] = start,
                [table is null ? "unused" : "ad_inter_placements"] = table ?? "",
            });
        };
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            InterstitialPlacement[] requests =
                [open_image, completed_image, close_workbook, close_workbook, library_button];
            // Only requests at allowed places count towards the start. In the first row these are
            // the two close_workbook and library_button, and with a start of 2 the first of them
            // is refused and the second comes. In the fourth row completed_image is the first and
            // library_button the second. A later session ignores the start, as the 9 in the second
            // row shows, and a broken table leaves the defaults in force.
            Assert.Equal(expected, string.Concat(requests.Select(placement => Brings(app, placement) ? '+' : '-')));
        });
    }

    [Fact]
    public void InterstitialsKeepTheirIntervalAlsoAfterAVideoAndAreReported() => Play(app =>
    {
        Assert.True(Brings(app, close_workbook));
        app.SkipClock(TimeSpan.FromSeconds(55));
        Assert.False(Brings(app, close_workbook));
        // This brings the pause to 60 seconds. The interval is shared between the placements, so
        // it does not matter that another one asks.
        app.SkipClock(TimeSpan.FromSeconds(5));
        Assert.True(Brings(app, library_button));
        // Three requests were made, but the one refused by the interval is not reported as a
        // possible ad.
        Assert.Equal(2, app.Events("ads_interstitial_potential").Count);
        Assert.Equal(
            "revenue=0 placement=close_workbook creativeId=daily adUnitId=interstitial-unit networkName=house "
                + "networkPlacement=null session_id",
            app.Events("ads_interstitial_impression")[0]);

        // Five minutes use up the interval, so the refusal at the end can only be due to the
        // videos.
        app.SkipClock(TimeSpan.FromMinutes(5));
        Assert.Equal("show reward close", WatchVideo(app, closeAfter: 6));
        // Closed after one second, the video earns no reward, but the caller still hears of the
        // close.
        Assert.Equal("show close", WatchVideo(app, closeAfter: 1));
        Assert.False(Brings(app, close_workbook));
    });

    [Fact]
    public void AFailedDisplayClosesOnceAndLoadsAreRetriedEverMoreSlowly() => Play(app =>
    {
        List<string> heard = [];
        List<float> loads = [];
        // Switching off and on again must not subscribe twice, or the events below would be heard
        // in pairs.
        Wrapper.Enabled = false;
        Wrapper.Enabled = true;
        Wrapper.InterstitialFailed += heard.Add;
        Wrapper.InterstitialRequestCallback += _ => loads.Add(Time.Elapsed);

        // The ad vanishes from the network while the wrapper still counts on it, so the show
        // itself fails.
        Ads.Lose(AdFormat.Interstitial);
        Ads.OutOfStock.Add(AdFormat.Interstitial);
        Policy.ShowInterIfAvailable(close_workbook, () => heard.Add("close"));
        app.WaitUntil(() => loads.Count == 4, seconds: 70);
        // The caller is released first, then the failed show is reported. The first three loads
        // have been answered with nothing, and the fourth has only just been asked for.
        Assert.Equal(["close", "NotLoaded", "NothingToShow", "NothingToShow", "NothingToShow"], heard);

        Ads.OutOfStock.Clear();
        app.WaitUntil(Wrapper.HasInterstitial, seconds: 50);
        app.Step(2);
        // The wait triples from 5 to 15 to 45 seconds and then stays there. This is why 70 seconds
        // suffice for four loads (5 + 15 + 45 = 65) and 50 for the next.
        Assert.Equal([5, 15, 45, 45], loads.Zip(loads.Skip(1), (from, to) => MathF.Round(to - from)));

        // A second report of the same show must not reach the caller again.
        Device.Ads.Show(AdFormat.Interstitial, Wrapper.Keys.InterstitialKey);
        app.Back();
        app.Step(3);
        Assert.Single(heard, "close");
    });

    [Fact]
    public void OfflineNoAdIsLoadedOrShownAndLoadingResumesByItself() => Play(app =>
    {
        var cable = new Cable();
        Device.Network = cable;
        Assert.False(Brings(app, close_workbook));

        // The expiry throws away the ad in stock, so a new one has to be loaded while there is no
        // network.
        Wrapper.OnInterstitialExpiredEvent();
        app.Wait(6);
        cable.IsReachable = true;
        // Retries fall due after 5 seconds, when the network is still away, and 15 seconds later,
        // at 20. This check is at 6 + 13 = 19 and the next at 21, so the return of the network
        // does not hurry the retry.
        app.Wait(13);
        Assert.False(Wrapper.HasInterstitial());
        app.Wait(2);
        Assert.True(Wrapper.HasInterstitial());
    });

    [Fact]
    public void AVideoThatNeverComesIsGrantedAfterAWaitButNotOffline()
    {
        using var scenario = new Scenario { Prepare = () => Ads.OutOfStock.Add(AdFormat.Rewarded) };
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            // The first wait for a video lasts 7 seconds and the second 15. Each ends with the
            // reward granted without an ad.
            foreach (int patience in (int[])[7, 15])
            {
                float start = Time.Elapsed;
                Assert.Equal("free close", WatchVideo(app));
                Assert.InRange(Time.Elapsed - start, patience, patience + 0.5f);
            }

            Device.Network = new Cable { IsReachable = false };
            // Without a network there is neither a show nor a reward, only the close that gives
            // control back to the caller.
            Assert.Equal("close", WatchVideo(app));
        });
    }

    [Fact]
    public void TheVideoOfferAnswersWithOneOfItsHandlers() => Play(app =>
    {
        List<string> answers = [];
        var offer = new ViewParams
        {
            [GUIParams.positiveHandler] = () => answers.Add("yes"),
            [GUIParams.negativeHandler] = () => answers.Add("no"),
        };
        GUISystem.Instance.ShowView(ViewKeys.WatchVideo, offer);
        app.Tap("WatchVideo/cancel");
        GUISystem.Instance.ShowView(ViewKeys.WatchVideo, offer);
        app.Tap("WatchVideo/watch_video");
        // Six seconds are enough for the video to count as watched, so closing it leads to the
        // positive handler.
        app.Wait(6);
        app.Tap("Interstitial/Close");
        app.Step(3);

        Assert.Equal(["no", "yes"], answers);
    });

    private static void Play(Action<AppDriver> steps)
    {
        using var scenario = new Scenario { IsInterrupted = true };
        // The start raises this to 2, and from the second session on the limit for a first session
        // no longer holds back interstitials.
        scenario.Prepare = () => PlayerPrefsWrapper.SessionNumber = 1;
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            steps(app);
        });
    }

    /// <summary>Asks for an interstitial, clicks it away if it comes, and checks that it closes once.</summary>
    private static bool Brings(AppDriver app, InterstitialPlacement placement)
    {
        int closes = 0;
        Policy.ShowInterIfAvailable(placement, () => closes++);
        bool shown = app.Shows("Interstitial");
        // No frame has passed since the request, so the answer is already settled: either the ad
        // is up and nothing has closed, or it was refused and the caller was released at once.
        Assert.Equal((shown ? 0 : 1, shown), (closes, Policy.IsRewardOrInter));
        if (shown)
            app.Tap("Interstitial/Picture");
        app.WaitUntilGone("Interstitial");
        // Both ways end with exactly one close, and the policy no longer reports an ad on screen.
        Assert.Equal((1, false), (closes, Policy.IsRewardOrInter));
        return shown;
    }

    /// <summary>
    /// Returns the callbacks in the order they came, such as "show reward close". A reward without
    /// an ad is written as "free". Leave closeAfter out where no video is expected, since nothing
    /// closes one then.
    /// </summary>
    private static string WatchVideo(AppDriver app, float? closeAfter = null)
    {
        List<string> calls = [];
        Policy.ShowRewardedIfExistsOrWaitIt(
            RewardedPlacement.unlock_image,
            () => calls.Add("show"),
            ad => calls.Add(ad is null ? "free" : "reward"),
            () => calls.Add("close"));
        if (closeAfter is { } seconds)
        {
            app.Wait(seconds);
            app.Back();
        }

        // The close may be reported while the ad is still on screen, so both are awaited before
        // the next request.
        app.WaitUntil(() => calls.Contains("close") && !app.Shows("Interstitial"));
        return string.Join(' ', calls);
    }
}
