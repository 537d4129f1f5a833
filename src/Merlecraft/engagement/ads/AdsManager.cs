using Corvid;

namespace Merlecraft.Engagement;

/// <summary>The one entry for ads: it decides when one may come, and tells analytics of those that do.</summary>
public sealed partial class AdsManager
{
    public AdsManager()
    {
        ApplovinWrapper.Init(releaseConfig: true);
        if (Wrapper is not { } wrapper)
            return;

        Device.Ads.UserConsents = PlayerPrefsWrapper.GDPRAccepted;
        wrapper.ChangeAdsPermissions(banners: true, interstitials: true, rewardedVideos: true);
        ReportToAnalytics(wrapper);
        Constants.RemoteConfigUpdated += ApplyRemoteConfig;
        ApplyRemoteConfig();
    }

    /// <summary>The room kept free for the banner, in density-independent points, whether or not one shows.</summary>
    public static float BannerHeight => MySystemInfo.IsTablet ? 90 : 63;

    /// <summary>Whether this user gets banners at all, not whether one is on the screen.</summary>
    public bool BannerShowed => true;

    /// <summary>Whether the user must be asked for consent; null until the ad service has said.</summary>
    public bool? IsGdprRequired => Wrapper is { IsInitialized: true } wrapper ? wrapper.IsGdprRequired : null;

    /// <summary>True from the request for an interstitial or a video until it has closed or been refused.</summary>
    public bool IsRewardOrInter { get; private set; }

    // Null for the whole run when the app has no keys for the ad service.
    private static ApplovinWrapper? Wrapper => ApplovinWrapper.Instance;

    public void GrantConsent() => Wrapper?.GrantConsent();

    public void ShowBanner() => Wrapper?.ShowBanner();

    public void HideBanner() => Wrapper?.HideBanner();

    public void ResetSession() => Wrapper?.ResetSession();

    private void ShowFullscreen(Action<ApplovinWrapper, Action> show, Action? close)
    {
        IsRewardOrInter = true;
        if (Wrapper is { } wrapper)
            show(wrapper, OnClosed);
        else
            OnClosed();

        void OnClosed()
        {
            IsRewardOrInter = false;
            close.SafeInvoke();
        }
    }
}
