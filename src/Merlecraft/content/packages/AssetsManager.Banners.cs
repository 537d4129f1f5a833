namespace Merlecraft.Content;

// Banner packages: packaged with the app, or through the package cache. A callback gets null for a package that holds
// no usable banner; after a failed download it never runs, and the banner counts as loading for the rest of the run.
public sealed partial class AssetsManager
{
    private readonly Dictionary<string, List<Action<string, BannerTemplate?>?>> loadingBanners = [];
    private readonly Dictionary<string, BannerTemplate> loadedBanners = [];

    public void GetBanner(BannerConfig bannerConfig, Action<string, BannerTemplate?>? callback)
    {
        if (CheckIfLoading(loadingBanners, bannerConfig.name, callback))
            Log.Info(" already loading " + bannerConfig.name);
        else
            Run(LoadBanner(bannerConfig, download: !bannerConfig.IsLocal));
    }

    /// <summary>Like <see cref="GetBanner"/>, but always by way of the package cache, which it thereby fills.</summary>
    public void DownloadBanner(BannerConfig bannerConfig, Action<string, BannerTemplate?>? callback)
    {
        if (!CheckIfLoading(loadingBanners, bannerConfig.name, callback))
            Run(LoadBanner(bannerConfig, download: true));
    }

    /// <summary>Answers those who wait for a name with the app's own banner of that name, which is not held.</summary>
    public IEnumerator<Wait> LoadBannerFromResources(string name)
    {
        yield return Wait.EndOfFrame;
        var decoding = DecodeBanner(new BannerConfig { name = name }, null);
        yield return Wait.For(decoding);
        Answer(loadingBanners, name, decoding.Result);
    }

    public bool IsBannerLoaded(string name) => loadedBanners.ContainsKey(name);

    public bool IsBannerDownloading(string name) => loadingBanners.ContainsKey(name);

    public bool IsFileCached(string link, string hash) => cache.Contains(link, hash.ToLowerInvariant());

    public void UnloadBanner(string name)
    {
        if (!loadedBanners.Remove(name, out var banner))
            return;
        Log.Info("unload bunner " + name);
        banner.Dispose();
    }

    private static Task<BannerTemplate?> DecodeBanner(BannerConfig config, Package? downloaded)
    {
        string? file = config.IsLocal && config.IsSafe ? config.GetLink() : null;
        return Background.Run(() => TryOpen(config.name, () => new BannerTemplate(
            (downloaded ?? Package.OpenFile(file ?? throw new MalformedPackageException("Its address is unsafe.")))
            .LoadBanner())));
    }

    private IEnumerator<Wait> LoadBanner(BannerConfig config, bool download)
    {
        Package? package = null;
        if (download && config is { IsLocal: false, IsSafe: true })
        {
            var (path, hash) = (config.GetLink(), config.hash.Value.ToLowerInvariant());
            yield return Wait.Until(() => DataManager.Host != "" || IsFileCached(path, hash));
            var loading = Stage.Current.Track(cache.LoadAsync(DataManager.Host, path, hash, (uint)config.crc.Value));
            yield return Wait.For(loading);
            if ((package = loading.Result.Package) is null)
            {
                Log.Info(loading.Result.Error);
                yield break;
            }
        }

        var decoding = DecodeBanner(config, package);
        yield return Wait.For(decoding);
        if (decoding.Result is { } banner && !loadedBanners.TryAdd(config.name, banner))
            banner.Dispose();
        Answer(loadingBanners, config.name, loadedBanners.GetValueOrDefault(config.name));
    }
}
