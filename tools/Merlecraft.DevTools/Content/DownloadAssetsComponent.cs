namespace Merlecraft.DevTools;

/// <summary>Downloads single packages into "PlatformAssets/android", under the names that they carry inside.</summary>
public sealed class DownloadAssetsComponent : Component
{
    private const int PreviewSize = 0;
    private const int LargestSize = 3;

    private Routine? previews;

    public bool IsDone => previews is { IsRunning: false };

    public IEnumerator<Wait> GetAsset(int imageInfoId, int imageSize) => Download(imageInfoId, imageSize);

    public IEnumerator<Wait> GetPreview(int imageInfoId) => Download(imageInfoId, PreviewSize);

    /// <summary>Every size of the sample picture. The scene itself fetches only its preview.</summary>
    public IEnumerator<Wait> DownloadPictures()
    {
        yield return Wait.Seconds(1);
        for (int size = 1; size <= LargestSize; size++)
        {
            yield return Wait.For(GetAsset(SamplePicture.Id, size));
            yield return Wait.Frame;
        }
    }

    protected override void OnFirstFrame()
    {
        DataManager.Instance.Init();
        previews = Run(DownloadPreviews());
    }

    private static IEnumerator<Wait> Download(int id, int size)
    {
        yield return ServerWaits.ForAccount();
        using var request = LibraryRequests.GetFile(DataManager.Host, id, "android", size, fileTime: "0");
        yield return Wait.For(request);
        if (LibraryRequests.PackageOf(request, id) is not { } package || request.Header("LAST-MODIFIED") is null)
            yield break;

        // The second object names the file; most packages have only the one.
        string name = package.Names.Take(2).LastOrDefault() ?? "";
        string[] parts = Path.GetFileNameWithoutExtension(name).Split('_');
        string? file = size == PreviewSize ? "X0" : parts.ElementAtOrDefault(1)?.ToUpperInvariant();
        string target = $"PlatformAssets/android/{parts[0]}/{file}";
        if (!FileNames.IsPlain(parts[0]) || !FileNames.IsPlain(file))
            Log.Warning($"The name \"{name}\" in the package of picture {id} makes no plain file name.");
        else if (LocalFiles.KeepBytes(target, request.Bytes))
            Log.Info(target);
    }

    private IEnumerator<Wait> DownloadPreviews()
    {
        yield return Wait.Seconds(1);
        yield return Wait.For(GetPreview(SamplePicture.Id));
        yield return Wait.Frame;
    }
}
