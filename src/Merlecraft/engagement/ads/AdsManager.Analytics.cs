/*
 * Forwards the ad wrapper's events to analytics, once the constructor has subscribed through
 * ReportToAnalytics. The handlers read the placement fields when an event fires, not when they
 * subscribe, so the show methods must set those fields before they ask the wrapper for an ad. Gaps
 * in an ad's details go out as a fixed text.
 */
using Corvid;

namespace Merlecraft.Engagement;

// Telling analytics of show attempts and paid impressions.
public sealed partial class AdsManager
{
    private const string Missing = "null";

    private static string OrMissing(string? text) => string.IsNullOrEmpty(text) ? Missing : text;

    private static void ReportImpression(AdType type, string placement, AdInfo ad) => AnalyticsManager.SendAdImpression(
        type,
        OrMissing(ad.AdUnitId),
        placement,
        OrMissing(ad.NetworkName),
        OrMissing(ad.NetworkPlacement),
        OrMissing(ad.CreativeId),
        ad.Revenue);

    /// <summary>
    /// With no ad at hand the report still goes out: the three ad texts become "null" and the
    /// revenue 0.
    /// </summary>
    private static void ReportPotential(
        Action<string, string, string, string, double> send, Enum placement, AdInfo? ad) =>
        send(
            placement.ToString(),
            OrMissing(ad?.NetworkName),
            OrMissing(ad?.NetworkPlacement),
            OrMissing(ad?.CreativeId),
            ad?.Revenue ?? 0);

    private void ReportToAnalytics(ApplovinWrapper wrapper)
    {
        // A banner has no placement, so "null" is sent in its stead.
        wrapper.BannerImpressionTracked += ad => ReportImpression(AdType.banner, Missing, ad);
        wrapper.InterstitialImpressionTracked += ad =>
            ReportImpression(AdType.interstitial, _interstitialPlacement.ToString(), ad);
        wrapper.RewardedImpressionTracked += ad => ReportImpression(AdType.rewarded, _rewardedPlacement.ToString(), ad);
        wrapper.InterstitialPotential += ad =>
            ReportPotential(AnalyticsManager.SendInterstitialPotential, _interstitialPlacement, ad);
        wrapper.RewardedPotential += ad =>
            ReportPotential(AnalyticsManager.SendRewardedPotential, _rewardedPlacement, ad);
    }
}
