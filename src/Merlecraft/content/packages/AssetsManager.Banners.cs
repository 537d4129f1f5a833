namespace Merlecraft.Content;

// The packages of promo banners. One that fails to load is never handed over, and counts as loading from then on, so
// that it is not asked for again in this run.
// WIRE: give BannerConfig a conversion to BannerSource, and hand the package's BannerBase over in HandOver; add LoadBannerFromResources.
public sealed partial class AssetsManager
{
    private readonly Dictionary<string, List<Action<string, Package>?>> loadingBanners = [];
    private readonly Dictionary<string, Package> loadedBanners = [];

    public void GetBanner(BannerSource banner, Action<string, Package>? callback)
    {
        if (CheckIfLoading(loadingBanners, banner.Name, callback))
            Log.Info(" already loading " + banner.Name);
        else
            Run(banner.Link == "" ? OpenPackagedBanner(banner.Name) : FetchBanner(banner));
    }

    /// <summary>Like <see cref="GetBanner"/>, but always through the package cache, to fill it ahead of time.</summary>
    public void DownloadBanner(BannerSource banner, Action<string, Package>? callback)
    {
        if (!CheckIfLoading(loadingBanners, banner.Name, callback))
            Run(FetchBanner(banner));
    }

    public bool IsBannerLoaded(string name) => loadedBanners.ContainsKey(name);

    public bool IsBannerDownloading(string name) => loadingBanners.ContainsKey(name);

    public void UnloadBanner(string name)
    {
        if (loadedBanners.Remove(name))
            Log.Info("unload bunner " + name);
    }

    public bool IsFileCached(string link, string hash) => cache.Contains(link, hash.ToLowerInvariant());

    private IEnumerator<Wait> OpenPackagedBanner(string name)
    {
        if (!FileNames.IsPlain(name))
        {
            Log.Warning($"The banner name \"{name}\" is not a plain file name.");
            yield break;
        }

        var opening = Background.Run(() => TryOpen(name, () => Package.OpenFile(PackagedFiles.PathOf(name))));
        yield return Wait.For(opening);
        if (opening.Result is { } package)
            HandOver(name, package);
    }

    private IEnumerator<Wait> FetchBanner(BannerSource banner)
    {
        // Put behind the host's address, anything but a path, such as "@elsewhere", could name another host.
        if (!FileNames.IsPlain(banner.Name) || !banner.Link.StartsWith('/'))
        {
            Log.Warning($"The banner \"{banner.Name}\" has an unsafe name or a link that leads off the content host.");
            yield break;
        }

        yield return Wait.Until(() => DataManager.Host != "" || IsFileCached(banner.Link, banner.Hash));
        var loading = Stage.Current.Track(
            cache.LoadAsync(DataManager.Host, banner.Link, banner.Hash.ToLowerInvariant(), banner.Crc));
        yield return Wait.For(loading);
        if (loading.Result.Package is { } package)
            HandOver(banner.Name, package);
        else
            Log.Info(loading.Result.Error);
    }

    private void HandOver(string name, Package package)
    {
        loadedBanners[name] = package;
        Answer(loadingBanners, name, package);
    }
}
