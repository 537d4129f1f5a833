namespace Merlecraft.Packer;

/// <summary>What follows a command's name: files, and options written as "--name value".</summary>
internal sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];

    public Arguments(string[] words)
    {
        for (int i = 0; i < words.Length; i++)
        {
            if (!words[i].StartsWith("--", StringComparison.Ordinal))
                Files.Add(words[i]);
            else if (i + 1 < words.Length)
                options[words[i]] = words[++i];
            else
                throw new PackException($"{words[i]} needs a value.");
        }
    }

    public List<string> Files { get; } = [];

    /// <summary>The folder given with --assets, else the repository's.</summary>
    public AssetsFolder Assets => Optional("--assets") is { } path ? new AssetsFolder(path) : AssetsFolder.Find();

    public string? Optional(string name) => options.GetValueOrDefault(name);

    public string Required(string name) => Optional(name) ?? throw new PackException($"{name} is missing.");
}
