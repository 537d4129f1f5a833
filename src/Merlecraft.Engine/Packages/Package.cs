using System.Text.Json;
using static Merlecraft.Engine.MalformedPackageException;

namespace Merlecraft.Engine;

/// <summary>
/// An opened content package: a versioned zip of a JSON manifest and its files. It is immutable, holds nothing that
/// needs disposing and works on any thread. Bad content always gives a <see cref="MalformedPackageException"/>.
/// </summary>
public sealed class Package
{
    internal const int FormatVersion = 1;
    internal const string ManifestName = "manifest.json";

    private readonly byte[] bytes;
    private readonly OrderedDictionary<string, (PackageKind Kind, JsonElement Entry)> objects = [];

    private Package(byte[] bytes)
    {
        this.bytes = bytes;
        using var files = new PackageReader(bytes);
        var manifest = JsonElement.Parse(files.ReadFile(ManifestName, PackageLimits.ManifestBytes));
        ThrowUnless(manifest.GetProperty("format").GetInt32() == FormatVersion, "The package has an unknown format.");

        foreach (var entry in manifest.Items("objects", PackageLimits.Objects))
        {
            string kind = entry.Text("kind");
            ThrowUnless(Enum.GetNames<PackageKind>().Contains(kind), "An object is of an unknown kind.");
            bool added = objects.TryAdd(entry.Text("name"), (Enum.Parse<PackageKind>(kind), entry));
            ThrowUnless(added, "Two objects have the same name.");
        }
    }

    /// <summary>The objects' names, in the order they were written.</summary>
    public IReadOnlyList<string> Names => objects.Keys;

    /// <summary>Reads the manifest only. The package keeps the array, so it must not change afterwards.</summary>
    public static Package Open(byte[] bytes)
    {
        ThrowUnless(bytes.Length <= PackageLimits.FileBytes, "The package is too large.");
        return Guarded(() => new Package(bytes));
    }

    /// <summary>Like <see cref="Open"/>; a file that cannot be read gives the file system's own exception.</summary>
    public static Package OpenFile(string path)
    {
        ThrowUnless(new FileInfo(path).Length <= PackageLimits.FileBytes, "The package is too large.");
        return Open(File.ReadAllBytes(path));
    }

    /// <summary>The bytes of a package of these objects; the same objects give the same bytes.</summary>
    public static byte[] Write(params IEnumerable<PackageObject> objects) => PackageWriter.Write(objects);

    /// <summary>The name of the first object of a kind, or null.</summary>
    public string? FirstNameOf(PackageKind kind) => objects.FirstOrDefault(pair => pair.Value.Kind == kind).Key;

    /// <summary>Checks that there is an object of a kind and that no file is damaged, without decoding any.</summary>
    public Package Verified(PackageKind kind) => Guarded(() =>
    {
        ThrowUnless(FirstNameOf(kind) is not null, $"The package has no object of kind {kind}.");
        using var files = new PackageReader(bytes);
        files.VerifyChecksums();
        return this;
    });

    /// <summary>Decodes an object, anew at every call.</summary>
    public PackageObject Load(string name)
    {
        ThrowUnless(objects.TryGetValue(name, out var found), $"The package has no object \"{name}\".");
        return Guarded(() =>
        {
            using var files = new PackageReader(bytes);
            return PackageObject.Read(found.Kind, name, found.Entry, files);
        });
    }

    /// <summary>Decodes the first picture.</summary>
    public PictureData LoadPicture() => (PictureData)LoadFirst(PackageKind.Picture);

    /// <summary>Decodes the first image.</summary>
    public ImageData LoadImage() => (ImageData)LoadFirst(PackageKind.Image);

    /// <summary>Decodes the first banner.</summary>
    public BannerDesign LoadBanner() => (BannerDesign)LoadFirst(PackageKind.Banner);

    private PackageObject LoadFirst(PackageKind kind) =>
        Load(FirstNameOf(kind) ?? throw new MalformedPackageException($"The package has no object of kind {kind}."));

    private static T Guarded<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or JsonException or FormatException
            or KeyNotFoundException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            throw new MalformedPackageException($"The package is damaged: {error.Message}", error);
        }
    }
}
