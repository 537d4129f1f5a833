namespace Vantel.Banners;

/// <summary>
/// Turns the banners config into the list of banners that can be shown now, and caches the loaded ones.
/// </summary>
public sealed partial class BannersManager : ObjectsManager<Banner, BannerData>
{
    // A download only fills the package cache: its package is unloaded first, and then the banner is offered.
    private const float UnloadDelay = 0.1f;
    private const float OfferDelay = 0.2f;

    private readonly List<string> downloadingBanners = [];

    /// <summary>Entries that failed to load. A newer config gives their banners another chance.</summary>
    private readonly HashSet<BannerConfig> droppedBanners = [];

    private BannersConfig config = new();
    private List<BannerConfig> availableBanners = [];
    private bool inited;

    public BannersManager(int bufferSize)
        : base(bufferSize) => Instance = this;

    /// <summary>A downloaded banner has joined the end of the list.</summary>
    public event Action? EvBannerBecomeAvailable;

    /// <summary>The list was rebuilt and differs from the one before.</summary>
    public event Action? EvBannersUpdated;

    public static BannersManager Instance { get; private set; } = null!;

    public int BannersAmount => availableBanners.Count;

    public float ChangeAnimationDuration => config.switchBannerAnimationDuration;

    public void Init()
    {
        if (inited)
            return;
        inited = true;
        LoadConfig();
    }

    public void LoadConfig()
    {
        config = new BannersConfig();
        ConfigsManager.Instance.GetBannersConfig(OnConfigLoaded);
    }

    /// <summary>Tests the banners' bounds again.</summary>
    public void UpdateConfigs()
    {
        if (InternetConnection.IsAvailable)
            ConfigsManager.Instance.GetBannersConfig(OnConfigLoaded);
        else
            OnConfigLoaded(config);
    }

    public void OnConfigLoaded(BannersConfig? delivered)
    {
        if (delivered is null)
        {
            Log.Info("bannersConfig not loaded");
            return;
        }

        Log.Info("bannersConfig loaded " + delivered.banners.Count);
        if (delivered != config)
            (config, delivered.banners) = (delivered, [.. delivered.banners.OrderBy(banner => banner.priority)]);

        var offered = config.banners.Where(IsBannerValid).DistinctBy(banner => banner.name).Where(IsAtHand).ToList();
        if (offered.SequenceEqual(availableBanners))
            return;
        availableBanners = offered;
        EvBannersUpdated.SafeInvoke();
    }

    protected override void Subscribe() => AppMode.EvApplicationFocus += OnFocusChanged;

    protected override void Unsubscribe() => AppMode.EvApplicationFocus -= OnFocusChanged;

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && inited)
            UpdateConfigs();
    }

    private bool IsBannerValid(BannerConfig banner)
    {
        string? refusal = banner.Refusal(Device.App.Version, Time.LocalNow);
        if (refusal is not null)
            Log.Info($"{banner.name}  {refusal}");
        return refusal is null && !droppedBanners.Contains(banner);
    }

    private BannerConfig? FindValid(string name) =>
        config.banners.Find(banner => banner.name == name && IsBannerValid(banner));

    /// <summary>Whether a banner's package is on the device. One that is not begins to download.</summary>
    private bool IsAtHand(BannerConfig banner)
    {
        if (banner.IsLocal || AssetsManager.Instance.IsFileCached(banner.GetLink(), banner.hash.Value))
            return !downloadingBanners.Contains(banner.name);

        DownloadBanner(banner, OnBannerDownloaded);
        return false;
    }

    private void DownloadBanner(BannerConfig banner, Action<string, BannerTemplate?> callback)
    {
        var (assets, name) = (AssetsManager.Instance, banner.name);
        if (downloadingBanners.Contains(name) || assets.IsBannerDownloading(name) || assets.IsBannerLoaded(name))
            return;
        downloadingBanners.Add(name);
        assets.DownloadBanner(banner, callback);
    }

    private void OnBannerDownloaded(string name, BannerTemplate? banner)
    {
        if (banner is null)
            return;

        Invoker.Invoke(() => AssetsManager.Instance.UnloadBanner(name), UnloadDelay);
        Invoker.Invoke(Offer, OfferDelay);

        void Offer()
        {
            downloadingBanners.Remove(name);
            if (IndexOf(name) < 0 && FindValid(name) is { } entry)
                availableBanners.Add(entry);
            EvBannerBecomeAvailable.SafeInvoke();
        }
    }
}
