using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// The one catalogue of the run: the copy on the device first, then the server's when that is newer.
public sealed partial class DataManager
{
    private CategoriesInfo? m_categoriesInfo;
    private bool storingCatalogue;

    /// <summary>A newer catalogue has been downloaded. Raised before the second delivery.</summary>
    public event Action? EvCategoriesUpdated;

    /// <summary>Whether a first load has ended, whatever came of it.</summary>
    public bool CategoriesInited { get; set; }

    /// <summary>False while the held catalogue is the packaged copy.</summary>
    public bool CategoriesLoadedFromServer { get; set; }

    private static string StoredCataloguePath => DownloadsPath + FILE.CATEGORIES_LOCAL_HOST_FILE;

    /// <summary>Delivers the held catalogue at once. Without one it loads it, and may then deliver twice.</summary>
    public void GetCategories(Action<CategoriesInfo>? handler = null)
    {
        if (m_categoriesInfo is null)
            Run(LoadCategories(handler));
        else
            handler?.Invoke(m_categoriesInfo);
    }

    /// <param name="serverUrl">The server to ask; <see cref="Host"/> when null.</param>
    public void GetCategoriesVersion(Action<string> onLoadedCallback, Action onError, string? serverUrl = null) =>
        Run(LoadJsonCoroutine((serverUrl ?? Host) + FILE.VERSION, null, onLoadedCallback, onError));

    private IEnumerator<Wait> LoadCategories(Action<CategoriesInfo>? handler)
    {
        var stored = Background.Run(() => Serializer.TryLoadFromFile<CategoriesInfo>(StoredCataloguePath));
        yield return Wait.For(stored);
        var catalogue = stored.Result;
        if (catalogue is null && m_categoriesInfo is null)
        {
            // The stored version spoke for a file that is of no use; without it the server's copy is fetched again.
            PlayerPrefsWrapper.CategoriesVersion = 0;
            string path = PackagedFiles.PathOf(FILE.CATEGORIES_LOCAL_HOST_FILE);
            var packaged = Background.Run(() => Serializer.TryLoadFromFile<CategoriesInfo>(path));
            yield return Wait.For(packaged);
            catalogue = packaged.Result;
        }

        // A load beside this one may have got there first, even with the server's newer copy: what it holds stays,
        // and is what this one delivers, unless it stands in for a catalogue that could not be read.
        if (m_categoriesInfo is null)
        {
            CategoriesLoadedFromServer = stored.Result is not null;
            m_categoriesInfo = catalogue ?? new CategoriesInfo();
        }
        else
        {
            catalogue = m_categoriesInfo.Version < 0 ? null : m_categoriesInfo;
        }

        Log.Info($"saved categories count all {m_categoriesInfo.Categories.Count}  not empty{NotEmptyCategories()}");
        CategoriesInited = true;
        Run(RefreshCategories(PlayerPrefsWrapper.CategoriesVersion, handler));

        // Last, so that a handler which throws cannot hold up the start of the app.
        if (catalogue is not null)
            handler?.Invoke(catalogue);
    }

    private IEnumerator<Wait> RefreshCategories(int versionAtLoad, Action<CategoriesInfo>? handler)
    {
        string? text = null;
        yield return Wait.For(LoadFromHostUntilAnswered(FILE.VERSION, answer => text = answer));
        int version = JsonFields.ToInteger(text) ?? 0;
        if (versionAtLoad >= version)
            yield break;

        // A load that runs beside this one may have fetched it meanwhile; this one's caller is still owed it.
        if (HoldsServerCopy(version))
            handler?.Invoke(m_categoriesInfo!);
        else
            yield return Wait.For(DownloadCategories(version, handler));
    }

    private bool HoldsServerCopy(int version) => CategoriesLoadedFromServer && m_categoriesInfo!.Version >= version;

    private IEnumerator<Wait> DownloadCategories(int version, Action<CategoriesInfo>? handler)
    {
        string? text = null;
        CategoriesInfo? catalogue = null;
        while (catalogue is null)
        {
            yield return Wait.For(LoadFromHostUntilAnswered(FILE.CATEGORIES_REMOTE_HOST_FILE, answer => text = answer));
            var clock = Stage.Current.Clock;
            var parsing = Background.Run(() => CategoriesInfo.ParseConfig(text!, version, clock));
            yield return Wait.For(parsing);
            if (parsing.Exception?.InnerException is { } error)
            {
                Log.Warning("The server's catalogue is dropped: " + error.Message);
                yield break;
            }

            catalogue = parsing.Result;
        }

        // One load at a time stores, and never over a copy as new as its own that another load stored meanwhile.
        yield return Wait.Until(() => !storingCatalogue);
        if (HoldsServerCopy(version))
        {
            Stage.Current.Post(() => handler?.Invoke(m_categoriesInfo!));
            yield break;
        }

        // The version follows the file, so that it never vouches for a file that was not written.
        storingCatalogue = true;
        var storing = Background.Run(() => LocalFiles.Keep(StoredCataloguePath, catalogue));
        yield return Wait.For(storing);
        storingCatalogue = false;
        if (storing.Result)
            PlayerPrefsWrapper.CategoriesVersion = version;

        m_categoriesInfo = catalogue;
        Log.Info($"loaded categories count all: {catalogue.Categories.Count},  not empty: {NotEmptyCategories()}");
        CategoriesLoadedFromServer = true;
        Stage.Current.Post(() => handler?.Invoke(m_categoriesInfo));
        EvCategoriesUpdated?.Invoke();
    }

    // The HTTP layer puts a pause between the attempts.
    private IEnumerator<Wait> LoadFromHostUntilAnswered(string path, Action<string> handler)
    {
        for (bool failed = true; failed;)
        {
            yield return Wait.Until(() => CanReachHost);
            failed = false;
            yield return Wait.For(LoadJsonCoroutine(Host + path, null, handler, () => failed = true));
        }
    }

    private int NotEmptyCategories() => m_categoriesInfo!.Categories.Count(category => category.Images.Count > 0);
}
