/*
 * Requests interstitials and videos and keeps the flags that tell whether a unit is requested or
 * loaded. Load sends one request at a time for a unit and none while an ad is waiting to be used.
 * A failed load, or a request made offline, goes to Retry, which calls the same request again
 * after a growing delay.
 */
namespace Corvid;

// Loading interstitials and videos, and trying again when that fails.
public sealed partial class ApplovinWrapper
{
    /// <summary>
    /// Seconds before the first, second and third retry; from the fourth on the last value is used
    /// again, so the delays run 5, 15, 45, 45.
    /// </summary>
    private static readonly int[] _timeouts = [5, 15, 45];

    private int _interstitialRequestAttempts;
    private int _rewardRequestAttempts;
    private Routine? interstitialRetry;
    private Routine? rewardRetry;

    public void RequestInterstitial()
    {
        Logger.Log("RequestInterstitial IsConnected: " + IsConnected);
        if (IsConnected)
            Load(AdFormat.Interstitial, InterstitialUnit, "Interstitial");
        else
            RetryInterstitial();
    }

    public void RequestReward()
    {
        Logger.Log("RequestRewardedVideo IsConnected: " + IsConnected);
        if (IsConnected)
            Load(AdFormat.Rewarded, RewardedUnit, "Rewarded video");
        else
            RetryReward();
    }

    /// <summary>
    /// Only the counts go back, so the next retry to be set waits 5 seconds; one already waiting
    /// keeps its time.
    /// </summary>
    public void ResetSession()
    {
        Logger.Log("ResetSession");
        _interstitialRequestAttempts = _rewardRequestAttempts = 0;
    }

    private void Load(AdFormat format, string unit, string kind)
    {
        if (m_adUnitToRequestedMapping[unit] || m_adUnitToLoadedMapping[unit])
        {
            Logger.LogWarning($"{kind} {unit} has already requested.");
            return;
        }

        // Set before the service is called, so that a report raised during the call would have the
        // last word on the flag.
        m_adUnitToRequestedMapping[unit] = true;
        Device.Ads.Load(format, unit);
    }

    private void RetryInterstitial() =>
        Retry(ref interstitialRetry, ref _interstitialRequestAttempts, RequestInterstitial);

    private void RetryReward() => Retry(ref rewardRetry, ref _rewardRequestAttempts, RequestReward);

    // A unit has one retry at a time, or every request made offline would leave a chain of its own running.
    private void Retry(ref Routine? running, ref int attempts, Action request)
    {
        running?.Stop();
        // The index uses the count from before the increment. A retry still waiting when an ad
        // loads is not stopped: its request ends in Load, which sees the flag and returns.
        running = After(_timeouts[Math.Min(_timeouts.Length - 1, attempts++)], request);
    }

    private void MarkLoaded(string unit, AdInfo ad)
    {
        m_adUnitToRequestedMapping[unit] = false;
        m_adUnitToLoadedMapping[unit] = true;
        m_adUnitInfosMapping[unit] = ad;
    }

    /// <summary>
    /// Leaves the requested flag alone; MarkFailed clears that one too.
    /// </summary>
    private void MarkUsed(string unit)
    {
        m_adUnitToLoadedMapping[unit] = false;
        m_adUnitInfosMapping[unit] = null;
    }

    private void MarkFailed(string unit)
    {
        m_adUnitToRequestedMapping[unit] = false;
        MarkUsed(unit);
    }
}
