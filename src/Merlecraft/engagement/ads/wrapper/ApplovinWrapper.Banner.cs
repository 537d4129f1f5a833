/*
 * Requests, shows and hides the banner and turns the service's reports about it into events. A
 * request made while the banner is hidden is only remembered, and the next ShowBanner carries it
 * out. The first load and the first show are each timed once, counted from the latest RequestAds.
 * Listeners are told through Queue, after the handler has changed the state.
 */
namespace Corvid;

// The banner.
public sealed partial class ApplovinWrapper
{
    private bool m_firstBanner;
    private bool m_firstBannerShown;
    private bool m_waitForFirstBannerShowCall;

    /// <summary>Is given the seconds since ads were requested.</summary>
    public event Action<float>? FirstBannerLoaded;

    public event Action<float>? FirstBannerShown;

    public event Action<string>? BannerLoaded;

    public event Action<string>? BannerFailed;

    public event Action<string>? BannerCallback;

    public event AdHandler? BannerShown;

    public event AdHandler? BannerClicked;

    public event Action<AdInfo>? BannerImpressionTracked;

    public bool IsBannerHidden { get; private set; }

    public static float GetBannerHeight() => Device.Ads.BannerHeightFor(57) + 6;

    public void ShowBanner()
    {
        Logger.Log("ShowBanner");
        IsBannerHidden = false;
        // IsBannerHidden has to be false by now, or RequestBanner would only set this flag again.
        // RequestAds also stamps a new m_requestAdsTime, so the first banner's seconds count from
        // this call and not from the time spent hidden.
        if (m_waitForFirstBannerShowCall)
        {
            m_waitForFirstBannerShowCall = false;
            RequestAds();
        }

        if (!m_firstBanner || m_adUnitToLoadedMapping[BannerUnit])
            TimeFirstBanner();
        Device.Ads.Show(AdFormat.Banner, BannerUnit);
    }

    public void HideBanner()
    {
        Logger.Log("HideBanner");
        IsBannerHidden = true;
        Device.Ads.HideBanner(BannerUnit);
    }

    private void RequestBanner()
    {
        if (IsBannerHidden)
        {
            m_waitForFirstBannerShowCall = true;
        }
        else if (!m_adUnitToRequestedMapping[BannerUnit])
        {
            Logger.Log("RequestBanner");
            Device.Ads.Load(AdFormat.Banner, BannerUnit);
            // Stays set after a load or a failure, so the repeated calls from RequestAds load the
            // banner once. UpdateAdState clears it when it removes the banner.
            m_adUnitToRequestedMapping[BannerUnit] = true;
        }
    }

    private void TimeFirstBanner()
    {
        // Rounded to one decimal, so 2.34 seconds are told as 2.3. Both flags are set before their
        // event is queued, which keeps each event to a single raise.
        float seconds = (float)Math.Round((Now - m_requestAdsTime).TotalSeconds, 1);
        if (!m_firstBanner)
        {
            m_firstBanner = true;
            Queue(() => FirstBannerLoaded?.Invoke(seconds));
        }

        if (!IsBannerHidden && !m_firstBannerShown)
        {
            m_firstBannerShown = true;
            Queue(() => FirstBannerShown?.Invoke(seconds));
        }
    }

    private void OnBannerAdLoadedEvent(AdReport report)
    {
        m_adUnitToLoadedMapping[BannerUnit] = true;
        TimeFirstBanner();
        Queue(() => BannerLoaded?.Invoke(""));
        // A banner that loads while it should be hidden is hidden again, and its listeners hear of
        // a load but not of a show.
        if (IsBannerHidden)
            HideBanner();
        else
            Queue(() => Tell(BannerShown, report));
        Queue(() => BannerCallback?.Invoke(nameof(AdState.success)));
    }

    private void OnBannerAdFailedEvent(AdReport report)
    {
        string error = report.Error.ToString();
        Queue(() => BannerFailed?.Invoke(error));
        Queue(() => BannerCallback?.Invoke(report.Error == AdError.NoNetwork ? nameof(AdState.no_internet) : error));
    }

    private void OnBannerAdClickedEvent(AdReport report) => Queue(() => Tell(BannerClicked, report));

    private void OnBannerAdRevenuePaidEvent(AdReport report) => Queue(() => BannerImpressionTracked?.Invoke(report.Ad));
}
