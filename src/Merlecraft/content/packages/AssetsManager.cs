namespace Merlecraft.Content;

/// <summary>
/// Finds and opens the packages of pictures, previews and banners: on the device first, else on the server.
/// </summary>
public sealed partial class AssetsManager : Component
{
    private const string PackagedPrefix = "Assets/StreamingAssets/";

    private HashSet<string> m_streamingAssetsList = [];
    private PackageCache cache = null!;

    public static AssetsManager Instance { get; private set; } = null!;

    protected override void OnWake()
    {
        string list = PackagedFiles.ReadText("StreamingAssetsList.txt") ?? "";
        m_streamingAssetsList = [.. list.Split("\r\n", StringSplitOptions.RemoveEmptyEntries)];
        cache = new PackageCache(Path.Combine(Device.App.DataFolder, "PackageCache"), Device.Web);
        Instance = this;
    }

    /// <summary>Adds a callback to those that wait for a key.</summary>
    /// <returns>Whether a load of the key was running already.</returns>
    private static bool CheckIfLoading<TKey, TCallback>(
        Dictionary<TKey, List<TCallback>> loading, TKey key, TCallback callback)
        where TKey : notnull
    {
        bool isRunning = !loading.TryAdd(key, []);
        loading[key].Add(callback);
        return isRunning;
    }

    /// <summary>Ends the wait for a key and answers its callbacks in the order in which they asked.</summary>
    private static void Answer<TKey, TValue>(
        Dictionary<TKey, List<Action<TKey, TValue>?>> loading, TKey key, TValue value)
        where TKey : notnull
    {
        loading.Remove(key, out var waiting);
        foreach (var callback in waiting ?? [])
            Guard.Run(() => callback?.Invoke(key, value));
    }

    /// <summary>The result of opening or decoding a package; null when it is damaged or cannot be read.</summary>
    private static T? TryOpen<T>(string source, Func<T> open)
        where T : class
    {
        try
        {
            return open();
        }
        catch (Exception error) when (error is MalformedPackageException || FileErrors.Covers(error))
        {
            Log.Warning($"Cannot open {source}: {error.Message}");
            return null;
        }
    }

    private static string FolderOnHost(int id) => FormattableString.Invariant($"/data/assets_newformat/android/{id}/");

    private bool IsPackaged(string name) =>
        m_streamingAssetsList.Contains(name) || m_streamingAssetsList.Contains(PackagedPrefix + name);
}
