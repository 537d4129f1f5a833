/*
 * Gathers files in memory through Add, and brings the folder on disk into line in Commit. Until
 * then the disk still holds the previous build, which is what Existing reads. The root must be a
 * full path, since names are resolved against it and compared with the paths that the directory
 * listing returns.
 */
namespace Merlecraft.Packer;

/// <summary>Collects what a folder should hold and then makes it so, touching only the files that differ.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => files.Keys;

    /// <summary>
    /// Adding a name twice throws, so two sources cannot silently overwrite each other.
    /// </summary>
    public void Add(string name, byte[] content) => files.Add(name, content);

    /// <summary>What an earlier build left under a name, or null.</summary>
    public byte[]? Existing(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Commit()
    {
        Directory.CreateDirectory(root);
        string[] present = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
        foreach (string stale in present.Except(Names.Select(PathOf)))
            File.Delete(stale);

        foreach (var (name, content) in files)
        {
            if (Existing(name) is { } old && old.SequenceEqual(content))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
            AtomicFile.Write(PathOf(name), content);
        }

        // Descending order puts "a/b" before "a", so a parent emptied by removing its children
        // goes in the same pass.
        foreach (string folder in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).OrderDescending())
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
    }

    private string PathOf(string name) => Path.GetFullPath(name, root);
}
