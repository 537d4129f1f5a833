using System.Text.Json;

namespace Merlecraft.Engine;

/// <summary>An ordinary image in a package, such as a picture's preview.</summary>
public sealed class ImageData(string name, SKBitmap bitmap) : PackageObject(name)
{
    /// <summary>Top row first; premultiplied RGBA when loaded from a package.</summary>
    public SKBitmap Bitmap { get; } = bitmap;

    public override PackageKind Kind => PackageKind.Image;

    public override void Dispose() => Bitmap.Dispose();

    internal static ImageData Read(string name, JsonElement entry, PackageReader files) =>
        new(name, files.ReadImage(entry.Text("file")));

    internal override void Write(Utf8JsonWriter entry, PackageWriter files) =>
        entry.WriteString("file", files.AddImage(Bitmap));
}
