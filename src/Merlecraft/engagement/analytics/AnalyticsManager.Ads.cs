/*
 * Sends the analytics events for ads that may be shown and ads that were shown. The public methods
 * choose the event name and SendAdEvent builds the parameters they have in common. Each impression
 * also adds its revenue to a sum kept in PlayerPrefsWrapper, which is sent as an event of its own
 * when it reaches the threshold.
 */
namespace Merlecraft.Engagement;

// The events of the ad policy, and the revenue that adds up from them.
public static partial class AnalyticsManager
{
    public static void SendInterstitialPotential(
        string placement, string networkName, string networkPlacementId, string creative, double revenue) =>
        SendAdEvent("ads_interstitial_potential", null, placement, networkName, networkPlacementId, creative, revenue);

    public static void SendRewardedPotential(
        string placement, string networkName, string networkPlacementId, string creative, double revenue) =>
        SendAdEvent("ads_rewarded_potential", null, placement, networkName, networkPlacementId, creative, revenue);

    public static void SendAdImpression(
        AdType adType,
        string adUnitId,
        string placement,
        string networkName,
        string networkPlacementId,
        string creative,
        double revenue)
    {
        // Guards against a number cast to AdType: an undefined 99 would otherwise give the event
        // name ads_99_impression.
        string name = Enum.IsDefined(adType) ? $"ads_{adType}_impression" : "";
        SendAdEvent(name, adUnitId, placement, networkName, networkPlacementId, creative, revenue);
        CheckThresholdAndSendRevenue((float)revenue, "USD");
    }

    public static void CheckThresholdAndSendRevenue(float revenue, string currency)
    {
        float threshold = Constants.AdsImpressionRevenueThreshold;
        // A threshold of zero or less turns the sum off, and nothing is added. Written as a
        // negation, the test also stops at NaN.
        if (!(threshold > 0))
            return;

        float sum = PlayerPrefsWrapper.AdsRevenue += revenue;
        Log.Info($"revenue_threshold attempt {sum}; threshold ={threshold}");
        // Reaching the threshold exactly is enough. With a threshold of 0.5, a stored 0.25 and a
        // revenue of 0.5 send 0.75.
        if (sum < threshold)
            return;
        SendEventToAllAnalytics(
            "revenue_threshold",
            GetDefaultParameters().With("value", sum).With("currency", currency).With("threshold", threshold));
        // The event carried the whole sum, including what lay above the threshold, so nothing is
        // carried over.
        PlayerPrefsWrapper.AdsRevenue = 0;
    }

    private static void SendAdEvent(
        string name,
        string? adUnitId,
        string placement,
        string networkName,
        string networkPlacementId,
        string creative,
        double revenue)
    {
        var parameters = new EventParameters()
            .With("revenue", revenue).With("placement", placement).With("creativeId", creative);
        // The potential events pass null and go out without this key.
        if (adUnitId is not null)
            parameters["adUnitId"] = adUnitId;
        parameters["networkName"] = networkName;
        parameters["networkPlacement"] = networkPlacementId;
        SendEventToAllAnalytics(name, WithSession(parameters));
    }
}
