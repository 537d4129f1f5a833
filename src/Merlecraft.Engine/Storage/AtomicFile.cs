using System.Text;

namespace Merlecraft.Engine;

/// <summary>Replaces a file so that a kill or a full disk leaves either the old content or the new, whole.</summary>
public static class AtomicFile
{
    /// <summary>The ending of the file that is written first; one that is found later was left by a kill.</summary>
    public const string TemporarySuffix = ".tmp";

    private static readonly string s_temporaryPattern = $"*.{new string('?', 32)}{TemporarySuffix}";

    private static volatile string? sealedFolder;

    /// <summary>Makes every write below a folder fail for the rest of the process, also those under way.</summary>
    public static void Seal(string folder) =>
        sealedFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public static void ThrowIfSealed(string path)
    {
        if (sealedFolder is { } folder && Path.GetFullPath(path).StartsWith(folder, StringComparison.Ordinal))
            throw new IOException($"{folder} takes no more files.");
    }

    /// <summary>A new name beside a path, of the kind that <see cref="RemoveLeftovers"/> clears away.</summary>
    public static string TemporaryFor(string path) => $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";

    /// <summary>Deletes what kills have left half written below a folder, in which no write may be under way.</summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var below = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        try
        {
            foreach (string file in Directory.GetFiles(folder, s_temporaryPattern, below))
                File.Delete(file);
        }
        catch (Exception error) when (FileErrors.Covers(error))
        {
            Log.Warning($"Half-written files stay in {folder}: {error.Message}");
        }
    }

    public static void Write(string path, string text, bool ownerOnly = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        ThrowIfSealed(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string temporary = TemporaryFor(path);
        var stream = new FileStream(temporary, options);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            ThrowIfSealed(path);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
