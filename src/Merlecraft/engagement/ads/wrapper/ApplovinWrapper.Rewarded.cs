/*
 * Shows rewarded videos and keeps the next one loading. ShowRewarded checks the state, stores the
 * reward and close callbacks and starts the video; the service's reports then lead to the handlers
 * below. A reward runs its callback as soon as it is reported, while the close goes through
 * QueueClose. A closed video also counts as a close for the interstitial interval.
 */
namespace Corvid;

// The rewarded video.
public sealed partial class ApplovinWrapper
{
    public event Action? RewardedVideoLoaded;

    public event Action<string>? RewardedVideoFailed;

    public event Action? RewardedVideoExpired;

    /// <summary>Raised inside the call that shows the video, just before it does.</summary>
    public event Action<AdInfo?>? RewardedPotential;

    public event AdHandler? RewardedVideoShown;

    public event AdHandler? RewardedVideoClicked;

    public event AdHandler? RewardedVideoClosed;

    public event Action<AdInfo>? RewardedImpressionTracked;

    /// <summary>
    /// Text of the last load, failure or expiry. Showing and closing a video leave it alone, so
    /// "success" stands until the next outcome.
    /// </summary>
    public string RewardedState { get; private set; } = nameof(AdState.unknown);

    /// <summary>
    /// Asks the service whether a video is ready, where HasInterstitial relies on the wrapper's own
    /// loaded flag.
    /// </summary>
    public bool HasRewarded() =>
        IsInitialized && m_enableRewardedVideos && Device.Ads.IsReady(AdFormat.Rewarded, RewardedUnit);

    /// <summary>
    /// Like CanShowInterstitial, this can start a load when no video is ready or requested.
    /// </summary>
    public bool CanShowReward() => CheckRewarded() == AdState.success;

    public void ShowRewarded(Action<AdInfo?>? reward, Action? close)
    {
        Logger.Log("ShowRewardedVideo");
        var state = CheckRewarded();
        if (state != AdState.success)
        {
            close.SafeInvoke();
            Queue(() => InterstitialShowCallback?.Invoke(state.ToString()));
            return;
        }

        // Replaces the callbacks of the show before, so a reward reported from here on goes to the
        // new caller. Stored ahead of the show, for the reports to find.
        m_adUnitCallbacksMapping[RewardedUnit] = new CallbacksData(reward, close);
        RewardedPotential?.Invoke(m_adUnitInfosMapping[RewardedUnit]);
        Device.Ads.Show(AdFormat.Rewarded, RewardedUnit);
    }

    /// <summary>Drops a loaded video that has gone stale, and loads the next.</summary>
    public void OnRewardedVideoExpiredEvent()
    {
        RewardedState = nameof(AdState.expired);
        Logger.Log(nameof(OnRewardedVideoExpiredEvent));
        // Clearing the loaded flag is enough for Load to accept the next request, as MarkLoaded
        // has already cleared the requested one.
        MarkUsed(RewardedUnit);
        Queue(() => RewardedVideoExpired?.Invoke());
        RequestReward();
    }

    private AdState CheckRewarded()
    {
        if (!m_enableRewardedVideos)
            return AdState.unknown;
        if (HasRewarded())
        {
            if (IsConnected)
                return AdState.success;
            Logger.LogWarning("No internet connection");
            return AdState.no_internet;
        }

        if (!m_adUnitToRequestedMapping[RewardedUnit])
            RequestReward();
        Logger.LogWarning("No rewards");
        return AdState.no_fill;
    }

    private void OnRewardedVideoLoadedEvent(AdReport report)
    {
        RewardedState = nameof(AdState.success);
        _rewardRequestAttempts = 0;
        MarkLoaded(RewardedUnit, report.Ad);
        Queue(() => RewardedVideoLoaded?.Invoke());
    }

    private void OnRewardedVideoFailedEvent(AdReport report)
    {
        string state = RewardedState = report.Error.ToString();
        MarkFailed(RewardedUnit);
        Queue(() => RewardedVideoFailed?.Invoke(state));
        // A failed load waits for the retry delay, in contrast to a failed show, which requests
        // the next video at once.
        RetryReward();
    }

    private void OnRewardedVideoFailedToPlayEvent(AdReport report)
    {
        // Copied to a local because the request below, or a later report, may lead to a new state
        // before the queued call runs.
        string state = RewardedState = report.Error.ToString();
        MarkUsed(RewardedUnit);
        QueueClose(RewardedUnit);
        Queue(() => RewardedVideoFailed?.Invoke(state));
        RequestReward();
    }

    /// <summary>
    /// The loaded flag stays up while the video plays, so a RequestReward in that time is turned
    /// away by Load; the close report clears it.
    /// </summary>
    private void OnRewardedVideoShownEvent(AdReport report) => Queue(() => Tell(RewardedVideoShown, report));

    private void OnRewardedVideoClosedEvent(AdReport report)
    {
        MarkUsed(RewardedUnit);
        QueueClose(RewardedUnit);
        Queue(() => Tell(RewardedVideoClosed, report));
        RequestReward();
        // Holds back interstitials in the placements that share the global close time. A placement
        // with its own interval looks here only until it has a close time of its own.
        StampClose(GlobalPlacement);
    }

    private void OnRewardedVideoClickedEvent(AdReport report) => Queue(() => Tell(RewardedVideoClicked, report));

    /// <summary>
    /// Not queued: the callback runs inside the report. It stays stored after the close, so a
    /// reward reported late still finds it, until the next ShowRewarded replaces it.
    /// </summary>
    private void OnRewardedVideoReceivedRewardEvent(AdReport report) =>
        m_adUnitCallbacksMapping.GetValueOrDefault(RewardedUnit)?.RewardedCallback?.Invoke(report.Ad);

    private void OnRewardedAdRevenuePaidEvent(AdReport report) =>
        Queue(() => RewardedImpressionTracked?.Invoke(report.Ad));
}
