/*
 * Builds a package in memory. Write opens a zip, and AddObjects has each object write its manifest
 * entry, during which the object calls AddRaw or AddImage to store its files straight in the zip.
 * The manifest is gathered apart and added last, because a zip being created can have only one
 * entry open at a time.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Merlecraft.Engine;

/// <summary>Collects the files of a package. Each method returns the name for the manifest to refer to.</summary>
internal sealed class PackageWriter(ZipArchive zip)
{
    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Both sorts of file share the count, so no number repeats: 0.zlib, then 1.png.
    /// </summary>
    private int fileCount;

    public static byte[] Write(IEnumerable<PackageObject> objects)
    {
        using var output = new MemoryStream();
        // Disposing the zip writes its directory, so that must happen before the bytes are copied
        // out.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
            new PackageWriter(zip).AddObjects(objects);
        return output.ToArray();
    }

    /// <summary>Bulk bytes as a zlib stream, which unpacks straight into place and carries its own checksum.</summary>
    public string AddRaw(Action<Stream> write)
    {
        string name = $"{fileCount++}.zlib";
        // The zlib stream has already compressed the data, so the zip entry only stores it.
        using var stream = new ZLibStream(Create(name, CompressionLevel.NoCompression), CompressionLevel.Optimal);
        write(stream);
        return name;
    }

    public string AddImage(SKBitmap bitmap)
    {
        string name = $"{fileCount++}.png";
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, 6))
            ?? throw new ArgumentException("The bitmap cannot be stored as a PNG image.", nameof(bitmap));
        using var stream = Create(name, CompressionLevel.NoCompression);
        stream.Write(png.AsSpan());
        return name;
    }

    private void AddObjects(IEnumerable<PackageObject> objects)
    {
        using var manifest = new MemoryStream();
        // The JSON writer buffers, so it must be disposed before the manifest is copied to the
        // zip, or the end would be missing.
        using (var json = new Utf8JsonWriter(manifest))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Package.FormatVersion);
            json.WriteStartArray("objects");
            foreach (var item in objects)
            {
                json.WriteStartObject();
                json.WriteString("name", item.Name);
                json.WriteString("kind", item.Kind.ToString());
                item.Write(json, this);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        using var stream = Create(Package.ManifestName, CompressionLevel.Optimal);
        manifest.WriteTo(stream);
    }

    private Stream Create(string name, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        // The time must be set before the entry is opened. Left alone it would be the current
        // time, and equal objects would give different bytes.
        entry.LastWriteTime = FixedTime;
        return entry.Open();
    }
}
