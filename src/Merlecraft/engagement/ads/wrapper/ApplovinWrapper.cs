/*
 * Holds the state that the banner, interstitial, video and loading code share, and controls when
 * ads are requested. Init reads the keys, creates the single Instance and starts the service. Its
 * Started event leads to OnSdkInitializedEvent, after which UpdateAdState may request ads. Later
 * changes of consent or permissions go through UpdateAdState again, which is safe to repeat
 * because units already requested or loaded are skipped.
 */
namespace Corvid;

/// <summary>
/// Keeps one banner, one interstitial and one rewarded video loaded from the ad service, spaces interstitials out, and
/// passes on what the service reports.
/// </summary>
public sealed partial class ApplovinWrapper : Component
{
    private const float ConsentPollInterval = 1;

    /// <summary>
    /// True from a request until the report of its load or failure, except for the banner, which
    /// keeps it until it is removed.
    /// </summary>
    private readonly Dictionary<string, bool> m_adUnitToRequestedMapping = [];
    private readonly Dictionary<string, bool> m_adUnitToLoadedMapping = [];
    /// <summary>
    /// Has no entry for a unit until its first show, so it is read with GetValueOrDefault.
    /// </summary>
    private readonly Dictionary<string, CallbacksData?> m_adUnitCallbacksMapping = [];
    /// <summary>
    /// The loaded ad of an interstitial or a video, handed to the potential events just before a
    /// show; null once it is used or failed.
    /// </summary>
    private readonly Dictionary<string, AdInfo?> m_adUnitInfosMapping = [];
    private readonly ApplovinKeys m_applovinKeys;
    private bool m_enableBanners = true;
    private bool m_enableInterstitials = true;
    private bool m_enableRewardedVideos = true;
    /// <summary>
    /// The start for both the interstitial start delay and the timing of the first banner.
    /// </summary>
    private DateTime m_requestAdsTime = DateTime.MinValue;

    private ApplovinWrapper(ApplovinKeys keys)
    {
        m_applovinKeys = keys;
        // Each unit needs its entries from the start, since the flags are read by indexer, which
        // throws on a missing key.
        foreach (string unit in (string[])[BannerUnit, InterstitialUnit, RewardedUnit])
        {
            m_adUnitToRequestedMapping[unit] = false;
            MarkUsed(unit);
        }
    }

    /// <summary>Null before <see cref="Init(bool)"/>, and for good when the app has no keys.</summary>
    public static ApplovinWrapper? Instance { get; private set; }

    public static bool IsConnected => Device.Network.IsReachable;

    public ApplovinKeys Keys => m_applovinKeys;

    public bool IsInitialized { get; private set; }

    public bool IsGdprRequired { get; private set; }

    // Not the local time, whose jumps at the turn of summer time would stretch or cut an interval.
    private static DateTime Now => Time.UtcNow;

    private string BannerUnit => m_applovinKeys.BannerKey;

    private string InterstitialUnit => m_applovinKeys.InterstitialKey;

    private string RewardedUnit => m_applovinKeys.RewardedKey;

    public static void Init(bool releaseConfig)
    {
        if (Instance is not null)
            return;
        if (ApplovinKeys.Load() is not { } keys)
        {
            Log.Error((releaseConfig ? "" : "Test") + "ApplovinKeys not found");
            return;
        }

        // The component is added before the service starts because it subscribes to Started in
        // OnActivate, and IsInitialized is set only by that event.
        Instance = Stage.Current.Root.Child("ApplovinWrapper").Add(new ApplovinWrapper(keys));
        Device.Ads.Verbose = Logger.EnableVerboseLogging = keys.EnableVerboseLogging;
        Device.Ads.Start(keys.ApplovinSdkKey);
    }

    public void GrantConsent()
    {
        Logger.Log("GrantConsent");
        // Consent given before the service is up waits here, checked each second. When it is up
        // already, the loop is skipped.
        Run(GrantOnceInitialized());

        IEnumerator<Wait> GrantOnceInitialized()
        {
            while (!IsInitialized)
                yield return Wait.Seconds(ConsentPollInterval);
            Logger.Log("GrantConsent.final");
            Device.Ads.UserConsents = true;
            UpdateAdState();
        }
    }

    public void RevokeConsent()
    {
        Logger.Log("RevokeConsent");
        Device.Ads.UserConsents = false;
        UpdateAdState();
    }

    /// <summary>
    /// Before the service has started this only stores the choice. An interstitial that is already
    /// loaded is kept when its kind is turned off: HasInterstitial just answers false until it is
    /// allowed again.
    /// </summary>
    public void ChangeAdsPermissions(bool banners, bool interstitials, bool rewardedVideos)
    {
        (m_enableBanners, m_enableInterstitials, m_enableRewardedVideos) = (banners, interstitials, rewardedVideos);
        UpdateAdState();
    }

    private void OnSdkInitializedEvent(bool consentApplies)
    {
        Logger.Log("SDK version: " + Device.Ads.Version);
        // Must come before UpdateAdState, which requests nothing until this is true.
        IsInitialized = true;
        UpdateAdState();

        IsGdprRequired = consentApplies;
        Logger.Log("IsGdprRequired: " + IsGdprRequired);
        // Consent accepted in an earlier session is handed to the service again, which also
        // requests ads a second time; units under way are skipped.
        if (IsGdprRequired && PlayerPrefsWrapper.GDPRAccepted)
            GrantConsent();
    }

    private void UpdateAdState()
    {
        if (IsInitialized)
            RequestAds();
        if (IsInitialized && m_enableBanners)
            return;
        Device.Ads.RemoveBanner(BannerUnit);
        // Goes with the removal: while the flag is set, RequestBanner would not load a new banner
        // after banners are allowed again.
        m_adUnitToRequestedMapping[BannerUnit] = false;
    }

    private void RequestAds()
    {
        Logger.Log($"RequestAds enableInters: {m_enableInterstitials}; enableVideos: {m_enableRewardedVideos}; "
            + $"enableBanners: {m_enableBanners}");
        // Stamped on each call, so a change of consent or permissions also restarts the start
        // delay for interstitials.
        m_requestAdsTime = Now;
        if (m_enableInterstitials)
            RequestInterstitial();
        if (m_enableRewardedVideos)
            RequestReward();
        if (m_enableBanners)
            RequestBanner();
    }

    /// <summary>What to call back about the latest show of a unit.</summary>
    private sealed record CallbacksData(Action<AdInfo?>? RewardedCallback, Action? CloseCallback);
}
