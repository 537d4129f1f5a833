using System.Security.Cryptography;
using System.Text;

namespace Merlecraft.Engine;

/// <summary>
/// Keeps downloaded packages in a folder, one version of each. Entries go by the path on the host and not by the
/// host, so they serve whichever server is chosen, and before any is.
/// </summary>
public sealed class PackageCache(string folder, NetClient net)
{
    public bool Contains(string path, string version) => File.Exists(EntryOf(path, version));

    /// <summary>
    /// Opens the cached package, or else downloads and caches it, all off the caller's thread. The task never fails:
    /// it gives a package or an error text.
    /// </summary>
    /// <param name="crc">The checksum that a download must have; 0 for none.</param>
    public Task<(Package? Package, string Error)> LoadAsync(string host, string path, string version, uint crc = 0) =>
        Task.Run(async () => OpenCached(path, version) is { } cached
            ? (cached, "")
            : await DownloadAsync(host, path, version, crc));

    /// <summary>Drops an entry whose content turned out to be of no use.</summary>
    public void Remove(string path, string version) => TryOnDisk(() => File.Delete(EntryOf(path, version)));

    private Package? OpenCached(string path, string version)
    {
        try
        {
            return Contains(path, version) ? Package.OpenFile(EntryOf(path, version)) : null;
        }
        catch (Exception error) when (error is MalformedPackageException || FileErrors.Covers(error))
        {
            Remove(path, version);
            return null;
        }
    }

    private async Task<(Package?, string)> DownloadAsync(string host, string path, string version, uint crc)
    {
        using var request = net.Get(host + path);
        await request.Completion;
        if (request.Error is { } error)
            return (null, error);
        if (crc != 0 && Crc32.Of(request.Bytes) != crc)
            return (null, $"The checksum of {path} is wrong.");

        try
        {
            var package = Package.Open(request.Bytes);
            TryOnDisk(() => Store(path, version, request.Bytes));
            return (package, "");
        }
        catch (MalformedPackageException malformed)
        {
            return (null, malformed.Message);
        }
    }

    private void Store(string path, string version, byte[] bytes)
    {
        string entry = EntryOf(path, version);
        Directory.CreateDirectory(folder);
        AtomicFile.Write(entry, bytes);
        foreach (string other in Directory.GetFiles(folder, $"{Digest(path)}-*.pkg"))
        {
            if (Path.GetFileName(other) != Path.GetFileName(entry))
                File.Delete(other);
        }
    }

    private string EntryOf(string path, string version) =>
        Path.Combine(folder, $"{Digest(path)}-{Digest(version)}.pkg");

    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 12));

    // A cache that cannot be written costs a download next time, and no more.
    private static void TryOnDisk(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (FileErrors.Covers(error))
        {
            Log.Warning($"The package cache cannot be changed: {error.Message}");
        }
    }
}
