namespace Merlecraft.Content;

// Picture packages: the downloaded file, then the packaged one, then the content host.
public sealed partial class AssetsManager
{
    private const double HostWaitSeconds = 5;
    private const float DownloadSeconds = 10;

    /// <param name="handler">
    /// Runs exactly once: with true and the package, or with false and the request's error text, if it has one.
    /// </param>
    /// <param name="forceDownload">Passes over the copies on the device, and replaces the downloaded one.</param>
    public void GetImageAsset(int imageInfoId, Action<bool, Package?, string>? handler, bool forceDownload = false) =>
        Run(FindPicture(
            imageInfoId, forceDownload, (package, message) => handler?.Invoke(package is not null, package, message)));

    /// <summary>Whether a picture can be opened without the network.</summary>
    public bool CheckLocalAsset(int imageId) => IsPackaged(PictureFile(imageId)) || File.Exists(DownloadOf(imageId));

    public string GetAssetUrl(int id) => DataManager.Host + FolderOnHost(id) + "x2_android";

    private static string PictureFile(int id) => FormattableString.Invariant($"{id}.ast");

    private static string DownloadOf(int id) => DataManager.DownloadsPath + PictureFile(id);

    private static Package? OpenStoredPicture(string path) => Serializer.TryLoadFromFile<CashImage>(path) is { } stored
        ? TryOpen(path, () => Package.Open(stored.Bytes).Verified(PackageKind.Picture))
        : null;

    // Decoded once on trial, since a stored package is never asked for again.
    private static Package? OpenDownload(string url, byte[] bytes) => TryOpen(url, () =>
    {
        var package = Package.Open(bytes);
        package.LoadPicture().Dispose();
        return package;
    });

    private static IEnumerator<Wait> WithinDownloadTime(NetRequest request)
    {
        for (float budget = DownloadSeconds - Time.Delta; !request.IsDone && budget > 0; budget -= Time.Delta)
            yield return Wait.Frame;
    }

    private IEnumerator<Wait> FindPicture(int id, bool forceDownload, Action<Package?, string> answer)
    {
        if (!forceDownload)
        {
            var local = Background.Run(
                () => OpenStoredPicture(DownloadOf(id)) ?? OpenStoredPicture(PackagedFiles.PathOf(PictureFile(id))));
            yield return Wait.For(local);
            if (local.Result is { } package)
            {
                answer(package, "");
                yield break;
            }
        }

        var deadline = Time.UtcNow.AddSeconds(HostWaitSeconds);
        yield return Wait.Until(() => DataManager.CanReachHost || Time.UtcNow > deadline);
        if (DataManager.CanReachHost)
            yield return Wait.For(DownloadPicture(id, answer));
        else
            answer(null, "");
    }

    private IEnumerator<Wait> DownloadPicture(int id, Action<Package?, string> answer)
    {
        string url = GetAssetUrl(id);
        using var request = Device.Web.Get(url);
        yield return Wait.For(WithinDownloadTime(request));

        if (request.Header("LAST-MODIFIED") is not { } modified)
        {
            answer(null, request.Error ?? "");
            yield break;
        }

        var opening = Background.Run(() =>
        {
            var package = OpenDownload(url, request.Bytes);
            if (package is not null)
                LocalFiles.Keep(DownloadOf(id), new CashImage(modified, request.Bytes));
            return package;
        });
        yield return Wait.For(opening);
        answer(opening.Result, "");
    }
}
