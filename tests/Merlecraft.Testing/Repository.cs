namespace Merlecraft.Testing;

/// <summary>Places in the working copy that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The path for a file that a test leaves behind for a person to look at.</summary>
    public static string ResultPath(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Root, "artifacts", "test-results")).FullName, name);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Merlecraft.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("Tests run from inside the repository.");
        return folder.FullName;
    }
}
