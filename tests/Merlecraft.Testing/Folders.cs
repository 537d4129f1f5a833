/*
 * Copies all files of a folder tree to the same relative paths; empty folders are left out, and an
 * existing target file makes it throw.
 */
namespace Merlecraft.Testing;

/// <summary>What the framework lacks for whole folders.</summary>
public static class Folders
{
    public static void Copy(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
