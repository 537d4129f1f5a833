/*
 * Decides whether enough time has passed for an interstitial. Two waits must both be over: one
 * since ads were last requested, one since the last close that counts for the placement. A
 * placement with an interval of its own also keeps its own close time, while the others share the
 * one under GlobalPlacement.
 */
namespace Corvid;

// The least time between two interstitials.
public sealed partial class ApplovinWrapper
{
    private const string GlobalPlacement = "";

    private readonly Dictionary<string, DateTime> m_lastInterstitialTime = [];
    private readonly Dictionary<string, float> m_customInterstitialIntervalsByPlacement = [];
    private Func<DateTime>? _thisSessionStartTimeFunc;

    /// <summary>Seconds after ads were last requested in which no interstitial comes.</summary>
    public float StartInterstitialDelay { get; set => field = Math.Max(0, value); }

    /// <summary>Seconds after an interstitial or a video has closed in which no interstitial comes.</summary>
    public float InterstitialInterval { get; set => field = Math.Max(0, value); } = 30;

    /// <summary>
    /// The session start is held once for all placements, so the latest call decides it, with null
    /// as well.
    /// </summary>
    public void SetCustomInterstitialsIntervalForPlacement(
        string placement, float seconds, Func<DateTime>? sessionStart)
    {
        m_customInterstitialIntervalsByPlacement[placement] = seconds;
        _thisSessionStartTimeFunc = sessionStart;
    }

    private static bool HasPassed(string what, float seconds, DateTime since)
    {
        double elapsed = (Now - (since.Kind == DateTimeKind.Local ? since.ToUniversalTime() : since)).TotalSeconds;
        // The limit loses its fraction and must be exceeded: with 30.9 seconds, 30.0 elapsed is
        // refused and 30.1 passes.
        if (elapsed > MathF.Truncate(seconds))
            return true;
        Logger.LogWarning($"{what}: {seconds}\nCurrent deltatime: {elapsed}");
        return false;
    }

    private bool CheckIntervals(string placement)
    {
        bool hasOwn = m_customInterstitialIntervalsByPlacement.TryGetValue(placement, out float own);
        if (!m_lastInterstitialTime.TryGetValue(placement, out var lastClose)
            && !m_lastInterstitialTime.TryGetValue(GlobalPlacement, out lastClose))
        {
            // Nothing has closed yet. A placement with its own interval then counts from the
            // session start, if there is one; otherwise the earliest date lets the interval pass.
            lastClose = (hasOwn ? _thisSessionStartTimeFunc?.Invoke() : null) ?? DateTime.MinValue;
        }

        return HasPassed("Start interstitial delay", StartInterstitialDelay, m_requestAdsTime)
            && HasPassed("Interstitial interval", hasOwn ? own : InterstitialInterval, lastClose);
    }

    private void StampClose(string placement)
    {
        bool hasOwn = m_customInterstitialIntervalsByPlacement.ContainsKey(placement);
        m_lastInterstitialTime[hasOwn ? placement : GlobalPlacement] = Now;
    }
}
