using System.Globalization;

namespace Merlecraft.Content;

// The preview textures of catalogue pictures: packaged with the app, or through the package cache.
public sealed partial class AssetsManager
{
    private const int versionMultiplier = 100000;
    private const float PreviewRetrySeconds = 4;

    /// <summary>
    /// The previews that were handed out and not yet unloaded. A decoded texture is all that is held.
    /// </summary>
    private readonly Dictionary<int, Texture> m_previewBundles = [];

    private readonly Dictionary<int, List<Action<int, Texture>?>> loadingPreviews = [];
    private readonly SemaphoreSlim currentlyLoading = new(1);
    private readonly SemaphoreSlim currentlyLoadingFromCache = new(1);

    /// <summary>
    /// The callback runs once the preview can be had, however long that takes, and never with a failure.
    /// </summary>
    public void GetPreview(int imageId, Action<int, Texture>? onPreviewLoaded)
    {
        if (!CheckIfLoading(loadingPreviews, imageId, onPreviewLoaded))
            Run(LoadPreview(imageId));
    }

    public void CancelPreviewLoading(int id, Action<int, Texture>? onPreviewLoaded) =>
        loadingPreviews.GetValueOrDefault(id)?.Remove(onPreviewLoaded);

    /// <summary>Frees a picture's preview texture, unless someone is waiting for it.</summary>
    public void UnloadIconPreview(int id)
    {
        if (!loadingPreviews.ContainsKey(id) && m_previewBundles.Remove(id, out var texture))
            texture.Dispose();
    }

    public bool CheckLocalPreview(int imageId) => IsPackaged(PreviewFile(imageId));

    public bool IsPreviewCached(int id) =>
        PreviewVersion(id) is { } version && cache.Contains(PreviewPath(id), version);

    public string GetPreviewUrl(int id) => DataManager.Host + PreviewPath(id);

    private static string PreviewFile(int id) => FormattableString.Invariant($"{id}.prv");

    private static string PreviewPath(int id) =>
        FolderOnHost(id) + (Constants.BigPreviews ? "x0_android" : "x500_android.prv");

    private static string? PreviewVersion(int id) => DataManager.Instance.GetImageInfo(id) is { } image
        ? unchecked(id + versionMultiplier * image.Version).ToString(CultureInfo.InvariantCulture)
        : null;

    private static Task<Texture?> DecodePreview(string source, Func<Package> open) => Background.Run(() =>
        TryOpen(source, () =>
        {
            var package = open();
            var preview = package.Load(package.Names.FirstOrDefault(name => name.Contains("preview")) ?? "preview");
            if (preview is ImageData image)
                return new Texture(image.Bitmap, TextureFilter.Mipmapped) { Name = image.Name };
            preview.Dispose();
            throw new MalformedPackageException("The preview is no image.");
        }));

    private IEnumerator<Wait> LoadPreview(int id)
    {
        if (m_previewBundles.GetValueOrDefault(id) is { IsDisposed: false })
        {
            yield return Wait.Frame;
            if (m_previewBundles[id] is { IsDisposed: false } held)
            {
                Answer(loadingPreviews, id, held);
                yield break;
            }
        }

        Texture? texture = null;
        string packaged = PackagedFiles.PathOf(PreviewFile(id));
        if (File.Exists(packaged))
        {
            var decoding = DecodePreview(packaged, () => Package.OpenFile(packaged));
            yield return Wait.For(decoding);
            texture = decoding.Result;
        }

        while (texture is null)
        {
            yield return Wait.For(GetIcon(id, fetched => texture = fetched));
            if (texture is null)
                yield return Wait.Seconds(PreviewRetrySeconds);
        }

        if (loadingPreviews[id].Count > 0)
            yield return texture.PrepareInTurn();

        bool isWanted = loadingPreviews[id].Count > 0;
        m_previewBundles[id] = texture;
        Answer(loadingPreviews, id, texture);
        if (!isWanted)
            UnloadIconPreview(id);
    }

    /// <summary>
    /// One try at a server preview. At most one is downloaded, and one read from the cache, at a time.
    /// </summary>
    private IEnumerator<Wait> GetIcon(int id, Action<Texture?> fetched)
    {
        if (!IsPreviewCached(id))
            yield return Wait.Until(() => DataManager.CanReachHost);
        if (PreviewVersion(id) is not { } version)
            yield break;

        string path = PreviewPath(id);
        var loading = Stage.Current.Track(
            LoadInTurn(IsPreviewCached(id) ? currentlyLoadingFromCache : currentlyLoading, DataManager.Host));
        yield return Wait.For(loading);
        if (loading.Result is not { } package)
            yield break;

        var decoding = DecodePreview(path, () => package);
        yield return Wait.For(decoding);
        if (decoding.Result is null)
            cache.Remove(path, version);
        fetched(decoding.Result);

        // Turns pass off the main thread, so a grid of previews does not cost a frame or two for each.
        async Task<Package?> LoadInTurn(SemaphoreSlim turn, string host)
        {
            await turn.WaitAsync().ConfigureAwait(false);
            try
            {
                return (await cache.LoadAsync(host, path, version).ConfigureAwait(false)).Package;
            }
            finally
            {
                turn.Release();
            }
        }
    }
}
