using System.Buffers;

namespace Merlecraft.Server;

/// <summary>The packed library on disk, and the only way from an address to a file.</summary>
internal sealed class ContentFolder
{
    // The same on every system, so that a library is served alike wherever it is put.
    private static readonly SearchValues<char> Forbidden =
        SearchValues.Create([.. "\\:*?\"<>|%", .. Enumerable.Range(0, ' ').Select(code => (char)code)]);

    private readonly string root;

    public ContentFolder(ServerSettings settings)
    {
        root = Path.GetFullPath(settings.ContentDir);
        var toData = Path.GetRelativePath(root, settings.DataDir);
        if (!Path.IsPathRooted(toData) && toData.Split(Path.DirectorySeparatorChar)[0] != "..")
            throw new ArgumentException("The data folder must lie outside the content folder, which is public.");
    }

    /// <summary>The file at a path such as "/a/b". Hidden files and symbolic links do not count.</summary>
    public FileInfo? Find(string path)
    {
        FileInfo? file = null;
        foreach (var name in path.Split('/').Skip(1))
        {
            if (name.Length is 0 or > 255 || name[0] == '.' || name.AsSpan().ContainsAny(Forbidden))
                return null;

            file = new FileInfo(Path.Join(file?.FullName ?? root, name));
            if (!Path.Exists(file.FullName) || file.LinkTarget is not null)
                return null;
        }

        return file is { Exists: true } ? file : null;
    }

    /// <summary>The answer that sends the file with its Last-Modified header; null without such a file.</summary>
    public IResult? Serve(string path) =>
        Find(path) is { } file ? Results.File(file.FullName, ContentTypeOf(path)) : null;

    public static string ContentTypeOf(string path) => Path.GetExtension(path) switch
    {
        ".json" => Answer.JsonType,
        ".txt" => "text/plain; charset=utf-8",
        _ => "application/octet-stream",
    };
}
