/*
 * Connects the wrapper to the ad service and carries each report to its handler. OnReported looks
 * up the handler by format and outcome, logs the report and calls it. Handlers change the flags,
 * states and callbacks first, then use Queue to post the listeners' calls to the stage. QueueClose
 * does the same for the caller's close callback and sees to it that one show runs it once.
 */
namespace Corvid;

// Listening to the ad service. A handler changes the wrapper's state at once and leaves listeners to the next frame.
public sealed partial class ApplovinWrapper
{
    protected override void OnActivate()
    {
        Device.Ads.Started += OnSdkInitializedEvent;
        Device.Ads.Reported += OnReported;
    }

    protected override void OnDeactivate()
    {
        Device.Ads.Started -= OnSdkInitializedEvent;
        Device.Ads.Reported -= OnReported;
    }

    /// <summary>
    /// Most handlers call this from inside a queued action, where the event is read only when the
    /// action runs, so a listener added in between is told as well.
    /// </summary>
    private static void Tell(AdHandler? listener, AdReport report) =>
        listener?.Invoke(report.Ad.AdUnitId, report.Ad.NetworkName, report.Ad.CreativeId, report.Ad.NetworkPlacement);

    private static void LogReport(string handler, AdReport report)
    {
        var ad = report.Ad;
        string revenue = report.Outcome == AdOutcome.Paid ? $"; {ad.Revenue}" : "";
        // The two failures log only the error, and as an error. Revenue is added to the line for a
        // paid report alone.
        if (report.Outcome is AdOutcome.LoadFailed or AdOutcome.DisplayFailed)
            Logger.LogError($"{handler}: {report.Error}");
        else if (report is { Format: AdFormat.Interstitial, Outcome: AdOutcome.Loaded })
            Logger.Log($"{handler} {ad.CreativeId}");
        else
            Logger.Log($"{handler} {ad.AdUnitId}; {ad.NetworkName}; {ad.CreativeId}; {ad.NetworkPlacement}{revenue}");
    }

    private void OnReported(AdReport report)
    {
        // A pair without a handler, such as a displayed banner, is dropped here without a log
        // line.
        if (HandlerOf(report) is not { } handler)
            return;
        // The log shows the name of the handler method, so renaming a handler changes the log.
        LogReport(handler.Method.Name, report);
        handler(report);
    }

    /// <summary>
    /// The one place that ties reports to handlers: a new outcome has no effect until its pair is
    /// listed here.
    /// </summary>
    private Action<AdReport>? HandlerOf(AdReport report) => (report.Format, report.Outcome) switch
    {
        (AdFormat.Banner, AdOutcome.Loaded) => OnBannerAdLoadedEvent,
        (AdFormat.Banner, AdOutcome.Clicked) => OnBannerAdClickedEvent,
        (AdFormat.Banner, AdOutcome.LoadFailed) => OnBannerAdFailedEvent,
        (AdFormat.Banner, AdOutcome.Paid) => OnBannerAdRevenuePaidEvent,
        (AdFormat.Interstitial, AdOutcome.Loaded) => OnInterstitialLoadedEvent,
        (AdFormat.Interstitial, AdOutcome.LoadFailed) => OnInterstitialFailedEvent,
        (AdFormat.Interstitial, AdOutcome.Displayed) => OnInterstitialShownEvent,
        (AdFormat.Interstitial, AdOutcome.DisplayFailed) => OnInterstitialShowFailedEvent,
        (AdFormat.Interstitial, AdOutcome.Clicked) => OnInterstitialClickedEvent,
        (AdFormat.Interstitial, AdOutcome.Hidden) => OnInterstitialDismissedEvent,
        (AdFormat.Interstitial, AdOutcome.Paid) => OnInterstitialAdRevenuePaidEvent,
        (AdFormat.Rewarded, AdOutcome.Loaded) => OnRewardedVideoLoadedEvent,
        (AdFormat.Rewarded, AdOutcome.LoadFailed) => OnRewardedVideoFailedEvent,
        (AdFormat.Rewarded, AdOutcome.DisplayFailed) => OnRewardedVideoFailedToPlayEvent,
        (AdFormat.Rewarded, AdOutcome.Displayed) => OnRewardedVideoShownEvent,
        (AdFormat.Rewarded, AdOutcome.Hidden) => OnRewardedVideoClosedEvent,
        (AdFormat.Rewarded, AdOutcome.Clicked) => OnRewardedVideoClickedEvent,
        (AdFormat.Rewarded, AdOutcome.Rewarded) => OnRewardedVideoReceivedRewardEvent,
        (AdFormat.Rewarded, AdOutcome.Paid) => OnRewardedAdRevenuePaidEvent,
        _ => null,
    };

    private void Queue(Action call) => Object.Stage.Post(call);

    // The callback is taken away, so that a second report of the same show finds none. A late reward still counts.
    private void QueueClose(string unit)
    {
        // Returns when the unit has not been shown yet, when the caller gave no close callback, or
        // when an earlier report has already taken it. If a display failure is followed by a
        // hidden report, the second finds null and does nothing.
        if (m_adUnitCallbacksMapping.GetValueOrDefault(unit) is not { CloseCallback: { } close } callbacks)
            return;
        // The copy keeps RewardedCallback, which OnRewardedVideoReceivedRewardEvent may still need
        // after the close.
        m_adUnitCallbacksMapping[unit] = callbacks with { CloseCallback = null };
        Queue(close);
    }
}
