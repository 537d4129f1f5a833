namespace Merlecraft.Desktop;

/// <summary>The desktop's ads: the app's own tips, marked as such. It has no network and no revenue.</summary>
public sealed partial class HouseAds(Stage stage) : IAds
{
    private const string Network = "house";

    private readonly Dictionary<AdFormat, HouseAd> loaded = [];
    private HouseAd nextFullscreen = HouseAd.All[0];

    public event Action<bool>? Started;

    public event Action<AdReport>? Reported;

    public string Version => Device.App.Version;

    public bool Verbose { get; set; }

    /// <summary>Only kept: the tips are the same for everyone.</summary>
    public bool UserConsents { get; set; }

    /// <summary>What the service says of consent when it starts. With null it never answers.</summary>
    public bool? ConsentApplies { get; set; } = true;

    /// <summary>The formats whose loads fail.</summary>
    public HashSet<AdFormat> OutOfStock { get; } = [];

    public void Start(string key) => stage.Post(() =>
    {
        if (ConsentApplies is { } applies)
            Started?.Invoke(applies);
    });

    public void Load(AdFormat format, string unit)
    {
        if (OutOfStock.Contains(format))
        {
            Report(new AdReport(format, AdOutcome.LoadFailed, new AdInfo(unit), AdError.NothingToShow));
            return;
        }

        loaded[format] = format == AdFormat.Banner ? HouseAd.All[0] : nextFullscreen;
        Report(format, AdOutcome.Loaded, unit, loaded[format]);
        if (format == AdFormat.Banner)
            RefreshBanner(unit);
    }

    public bool IsReady(AdFormat format, string unit) => loaded.ContainsKey(format);

    /// <summary>Loses a loaded ad without telling, so that showing it fails.</summary>
    public void Lose(AdFormat format) => loaded.Remove(format);

    public void Show(AdFormat format, string unit)
    {
        if (format == AdFormat.Banner)
            WantBanner(true, unit);
        else if (loaded.Remove(format, out var ad))
            ShowFullscreen(format, unit, ad);
        else
            Report(new AdReport(format, AdOutcome.DisplayFailed, new AdInfo(unit), AdError.NotLoaded));
    }

    private void ShowFullscreen(AdFormat format, string unit, HouseAd ad)
    {
        nextFullscreen = ad.Next;
        var modal = FullscreenAdTemplate.Build(
            ad,
            clicked: () => Report(format, AdOutcome.Clicked, unit, ad),
            watched: format == AdFormat.Rewarded ? () => Report(format, AdOutcome.Rewarded, unit, ad) : null);
        modal.Cancelled += () => Report(format, AdOutcome.Hidden, unit, ad);
        modal.Open();
        Report(format, AdOutcome.Displayed, unit, ad);
        Report(format, AdOutcome.Paid, unit, ad);
    }

    private void Report(AdFormat format, AdOutcome outcome, string unit, HouseAd ad) =>
        Report(new AdReport(format, outcome, new AdInfo(unit, Network, CreativeId: ad.Name)));

    private void Report(AdReport report) => stage.Post(() => Reported?.Invoke(report));
}
