namespace Vantel.Banners;

// Serving banners to the carousel. One that cannot be had leaves the list, so that the carousel never waits for it.
public sealed partial class BannersManager
{
    /// <summary>Seconds after which a load is given up.</summary>
    private const float LoadTimeLimit = 10;

    private readonly Dictionary<string, int> loadTimers = [];

    public void LoadFirstBanner(Func<BannerData, bool> callback) => LoadBannerAt(0, callback);

    /// <param name="currentBannerName">The empty text stands for the first banner.</param>
    /// <param name="callback">Takes a link to the banner by answering true.</param>
    public void LoadBannerNextBanner(string currentBannerName, Func<BannerData, bool> callback) =>
        LoadBannerAt((currentBannerName == "" ? 0 : IndexOf(currentBannerName)) + 1, callback);

    public void LoadBannerPrevBanner(string currentBannerName, Func<BannerData, bool> callback) =>
        LoadBannerAt((currentBannerName == "" ? 0 : IndexOf(currentBannerName)) - 1, callback);

    public void LoadBanner(string name, Func<BannerData, bool> callback) => GetData(name, callback);

    protected override Banner OnLoadObjectInstantly(string id) =>
        throw new NotImplementedException("A banner is never loaded within a call.");

    protected override void OnLoadObject(string id)
    {
        var entry = FindValid(id);

        // Even a hopeless request is dropped on a later frame, since the carousel is in the middle of asking.
        loadTimers[id] = Invoker.Invoke(() => Drop(id), entry is null ? 0 : LoadTimeLimit);
        if (entry is not null)
            AssetsManager.Instance.GetBanner(entry, (name, banner) => OnBannerLoaded(name, banner, entry));
    }

    protected override void OnUnloadObject(Banner obj) => obj.OnUnload();

    protected override void OnLoadCanceled(string id)
    {
    }

    private int IndexOf(string name) => availableBanners.FindIndex(banner => banner.name == name);

    private void LoadBannerAt(int index, Func<BannerData, bool> callback)
    {
        if (BannersAmount > 0)
            LoadBanner(availableBanners[(index + 2 * BannersAmount) % BannersAmount].name, callback);
    }

    private void OnBannerLoaded(string name, BannerTemplate? banner, BannerConfig entry)
    {
        if (!loadTimers.Remove(name, out int timer))
            return;

        Invoker.CancelInvoke(timer);
        if (banner is null)
            Drop(name);
        else
            OnObjectLoadedAndInited(new Banner(new BannerData(name, banner, entry)));
    }

    private void Drop(string name)
    {
        Log.Warning($"The banner \"{name}\" cannot be shown.");
        loadTimers.Remove(name);
        loadingObjects.Remove(name);
        droppedBanners.UnionWith(availableBanners.Where(banner => banner.name == name));
        if (availableBanners.RemoveAll(banner => banner.name == name) > 0)
            EvBannersUpdated.SafeInvoke();
    }
}
