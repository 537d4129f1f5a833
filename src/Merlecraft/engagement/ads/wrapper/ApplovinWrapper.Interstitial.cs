/*
 * Shows interstitials when the intervals and the loaded state allow it, and loads the next one
 * when the last has closed, expired or failed. ShowInterstitial checks the intervals first, then
 * the ad, stores the close callback and hands over to the service. What follows arrives through
 * OnReported in the handlers below, which update the flags shared with loading before they queue
 * the events. The close callback runs at once when a show is refused, and through QueueClose when
 * one has ended or failed.
 */
namespace Corvid;

// The interstitial.
public sealed partial class ApplovinWrapper
{
    private string m_currentInterPlacement = GlobalPlacement;
    /// <summary>
    /// Text of the last outcome: success, expired, no_fill after a close, or the name of the load
    /// or display error. ShowInterstitial passes it on as the reason.
    /// </summary>
    private string m_interstitialState = nameof(AdState.unknown);

    /// <summary>A load has ended, either way.</summary>
    public event Action<string>? InterstitialRequestCallback;

    public event AdHandler? InterstitialLoaded;

    public event Action<string>? InterstitialFailed;

    public event Action? InterstitialExpired;

    /// <summary>What came of a show that the intervals allowed.</summary>
    public event Action<string>? InterstitialShowCallback;

    /// <summary>Raised inside the call that shows the ad, just before it does.</summary>
    public event Action<AdInfo?>? InterstitialPotential;

    public event AdHandler? InterstitialShown;

    public event AdHandler? InterstitialClicked;

    public event AdHandler? InterstitialClosed;

    public event Action<AdInfo>? InterstitialImpressionTracked;

    public bool HasInterstitial() =>
        IsInitialized && m_enableInterstitials && m_adUnitToLoadedMapping[InterstitialUnit];

    /// <summary>
    /// Asking can start a load, because CheckInterstitial requests an ad when none is loaded or
    /// under way. When the intervals refuse, that check is not reached.
    /// </summary>
    public bool CanShowInterstitial(string placement) =>
        CheckIntervals(placement) && CheckInterstitial() == AdState.success;

    public void ShowInterstitial(string placement, Action? close)
    {
        m_currentInterPlacement = placement;
        Logger.Log("ShowInterstitial");
        // Too early is not an outcome that listeners hear of: close runs at once and
        // InterstitialShowCallback stays silent.
        if (!CheckIntervals(placement))
        {
            close.SafeInvoke();
            return;
        }

        var state = CheckInterstitial();
        // With no ad ready, the stored state says more than no_fill: after an expiry the result is
        // "expired", after a failed load the name of the error. The states no_internet and unknown
        // are told as they are.
        string result = state is AdState.success or AdState.no_fill ? m_interstitialState : state.ToString();
        if (state != AdState.success)
            close.SafeInvoke();
        Queue(() => InterstitialShowCallback?.Invoke(result));
        if (state != AdState.success)
            return;

        // Stored before the show, so that the reports of a dismissal or a display failure find the
        // callback to run.
        m_adUnitCallbacksMapping[InterstitialUnit] = new CallbacksData(null, close);
        InterstitialPotential?.Invoke(m_adUnitInfosMapping[InterstitialUnit]);
        Device.Ads.Show(AdFormat.Interstitial, InterstitialUnit);
    }

    /// <summary>Drops a loaded interstitial that has gone stale, and loads the next.</summary>
    public void OnInterstitialExpiredEvent()
    {
        Logger.Log(nameof(OnInterstitialExpiredEvent));
        m_interstitialState = nameof(AdState.expired);
        // Both flags must be down before the request, since Load turns away a unit that is marked
        // as requested or loaded.
        MarkFailed(InterstitialUnit);
        Queue(() => InterstitialExpired?.Invoke());
        RequestInterstitial();
    }

    private AdState CheckInterstitial()
    {
        if (!m_enableInterstitials)
            return AdState.unknown;
        // An ad that is loaded while the device is offline is held back but kept, and can be shown
        // once the network returns.
        if (HasInterstitial())
            return IsConnected ? AdState.success : AdState.no_internet;
        if (!m_adUnitToRequestedMapping[InterstitialUnit])
            RequestInterstitial();
        Logger.LogWarning("No interstitials");
        return AdState.no_fill;
    }

    private void OnInterstitialLoadedEvent(AdReport report)
    {
        _interstitialRequestAttempts = 0;
        m_interstitialState = nameof(AdState.success);
        MarkLoaded(InterstitialUnit, report.Ad);
        Queue(() => Tell(InterstitialLoaded, report));
        Queue(() => InterstitialRequestCallback?.Invoke(nameof(AdState.success)));
    }

    private void OnInterstitialFailedEvent(AdReport report)
    {
        // The local copy fixes the text for the queued calls, which run later, when the field may
        // already hold another state.
        string state = m_interstitialState = report.Error.ToString();
        MarkFailed(InterstitialUnit);
        Queue(() => InterstitialFailed?.Invoke(state));
        Queue(() => InterstitialRequestCallback?.Invoke(state));
        RetryInterstitial();
    }

    private void OnInterstitialShownEvent(AdReport report)
    {
        MarkUsed(InterstitialUnit);
        Queue(() => Tell(InterstitialShown, report));
    }

    private void OnInterstitialShowFailedEvent(AdReport report)
    {
        // The caller gets its close callback although nothing was shown. The rest is treated like
        // a failed load, so the next request waits for the retry delay.
        QueueClose(InterstitialUnit);
        OnInterstitialFailedEvent(report);
    }

    private void OnInterstitialClickedEvent(AdReport report) => Queue(() => Tell(InterstitialClicked, report));

    private void OnInterstitialDismissedEvent(AdReport report)
    {
        m_interstitialState = nameof(AdState.no_fill);
        // Has to come before RequestInterstitial, which would otherwise find the unit still loaded
        // if no display was reported.
        MarkUsed(InterstitialUnit);
        QueueClose(InterstitialUnit);
        Queue(() => Tell(InterstitialClosed, report));
        RequestInterstitial();
        StampClose(m_currentInterPlacement);
    }

    private void OnInterstitialAdRevenuePaidEvent(AdReport report) =>
        Queue(() => InterstitialImpressionTracked?.Invoke(report.Ad));
}
