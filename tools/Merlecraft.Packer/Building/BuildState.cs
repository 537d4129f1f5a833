using System.Text.Json;

namespace Merlecraft.Packer;

/// <summary>What the last build packed, by content and never by time or path, so the folder can be copied.</summary>
internal sealed class BuildState
{
    private static readonly DateTimeOffset VersionEpoch = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>For each picture id, a fingerprint of its sources and its packages together.</summary>
    public Dictionary<int, string> Pictures { get; set; } = [];

    public Dictionary<string, Edition> Documents { get; init; } = [];

    /// <summary>A missing or damaged file only means that everything is packed again.</summary>
    public static BuildState Read(string file)
    {
        try
        {
            return StrictJson.Read<BuildState>(file);
        }
        catch (Exception error) when (error is FileNotFoundException or JsonException or PackException)
        {
            return new BuildState();
        }
    }

    public void Write(string file) => AtomicFile.Write(file, StrictJson.Write(this));

    /// <summary>
    /// The version of a document: the same for the same content, else the seconds since 2025. It therefore grows
    /// even from one clean checkout to the next, and nobody has a number to raise.
    /// </summary>
    public int VersionOf(string name, byte[] content, DateTimeOffset now)
    {
        string fingerprint = Fingerprint.Of(content);
        var last = Documents.GetValueOrDefault(name);
        if (last?.Fingerprint == fingerprint)
            return last.Version;

        int version = Math.Max((last?.Version ?? 0) + 1, (int)(now - VersionEpoch).TotalSeconds);
        Documents[name] = new Edition(fingerprint, version);
        return version;
    }

    internal sealed record Edition(string Fingerprint, int Version);
}
