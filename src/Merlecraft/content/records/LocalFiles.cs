using System.Text;

namespace Merlecraft.Content;

/// <summary>File operations whose failure the app can live with: it is logged and reported, never thrown.</summary>
public static class LocalFiles
{
    /// <returns>Whether the file now holds the record.</returns>
    public static bool Keep<T>(string path, T record)
        where T : class => Try(path, () => Serializer.SaveToFile(InExistingFolder(path), record));

    public static bool KeepText(string path, string text) =>
        Try(path, () => AtomicFile.Write(InExistingFolder(path), text));

    public static bool KeepBytes(string path, byte[] bytes) =>
        Try(path, () => AtomicFile.Write(InExistingFolder(path), bytes));

    /// <returns>Whether the file is gone.</returns>
    public static bool Delete(string path) => !File.Exists(path) || Try(path, () => File.Delete(path));

    /// <summary>Null when the file is absent or unreadable.</summary>
    public static string? ReadText(string path)
    {
        string? text = null;
        if (File.Exists(path))
            Try(path, () => text = File.ReadAllText(path, Encoding.UTF8));
        return text;
    }

    /// <summary>Null when the file is absent or unreadable.</summary>
    public static byte[]? ReadBytes(string path)
    {
        byte[]? bytes = null;
        if (File.Exists(path))
            Try(path, () => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    /// <summary>The files of a folder; none when it is absent or unreadable.</summary>
    public static FileInfo[] List(string folder)
    {
        FileInfo[] files = [];
        if (Directory.Exists(folder))
            Try(folder, () => files = new DirectoryInfo(folder).GetFiles());
        return files;
    }

    /// <summary>Deletes all that it can of a folder's contents. A link is deleted, not followed.</summary>
    public static void Empty(string folder) => Try(folder, () =>
    {
        foreach (var entry in new DirectoryInfo(folder).GetFileSystemInfos())
        {
            if (entry is DirectoryInfo { LinkTarget: null })
                Empty(entry.FullName);
            Try(entry.FullName, entry.Delete);
        }
    });

    private static string InExistingFolder(string path)
    {
        AtomicFile.ThrowIfSealed(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private static bool Try(string path, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (FileErrors.Covers(error))
        {
            Log.Warning($"Cannot use {path}: {error.Message}");
            return false;
        }
    }
}
