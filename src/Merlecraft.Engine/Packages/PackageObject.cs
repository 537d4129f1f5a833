using System.Text.Json;

namespace Merlecraft.Engine;

/// <summary>One named object of a package, as plain data. Whoever loads it owns it and its bitmaps.</summary>
public abstract class PackageObject(string name) : IDisposable
{
    public string Name { get; } = name;

    public abstract PackageKind Kind { get; }

    public abstract void Dispose();

    /// <summary>The fixed table of kinds: a manifest picks a row and can name nothing else.</summary>
    internal static PackageObject Read(PackageKind kind, string name, JsonElement entry, PackageReader files) =>
        kind switch
        {
            PackageKind.Picture => PictureData.Read(name, entry, files),
            PackageKind.Image => ImageData.Read(name, entry, files),
            PackageKind.Banner => BannerDesign.Read(name, entry, files),
            PackageKind.AtlasPicture => AtlasPictureData.Read(name, entry, files),
            _ => throw new MalformedPackageException($"Unknown kind {kind}."),
        };

    /// <summary>Adds the object's own members to its manifest entry, and its files to the package.</summary>
    internal abstract void Write(Utf8JsonWriter entry, PackageWriter files);
}
