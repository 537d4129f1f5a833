using System.IO.Compression;
using static Merlecraft.Engine.MalformedPackageException;

namespace Merlecraft.Engine;

/// <summary>Gives the kinds checked access to the files of a package.</summary>
internal sealed class PackageReader(byte[] bytes) : IDisposable
{
    /// <summary>No deflate stream unpacks to more than this many times its size.</summary>
    private const long BestCompression = 1032;

    private readonly ZipArchive zip = new(new MemoryStream(bytes, writable: false));

    public byte[] ReadFile(string name, int mostBytes)
    {
        var entry = Find(name);
        ThrowUnless(entry.Length <= mostBytes && CanHold(entry.Length), $"\"{name}\" is too large.");
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(content);
        return content;
    }

    /// <summary>Opens a file of <see cref="PackageWriter.AddRaw"/>, which must be read to its end.</summary>
    public void ReadRaw(string name, long length, Action<Stream> read)
    {
        ThrowUnless(CanHold(length), $"\"{name}\" is shorter than the manifest says.");
        using var stream = new ZLibStream(Find(name).Open(), CompressionMode.Decompress);
        read(stream);

        // Reading on to the end is also what verifies the checksum.
        ThrowUnless(stream.ReadByte() < 0, $"\"{name}\" is longer than the manifest says.");
    }

    /// <summary>Decodes a PNG file to premultiplied RGBA.</summary>
    public SKBitmap ReadImage(string name)
    {
        using var data = SKData.CreateCopy(ReadFile(name, PackageLimits.FileBytes));
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png, Info: { Width: int width, Height: int height } })
            throw new MalformedPackageException($"\"{name}\" is not a PNG image.");
        ThrowUnless(Math.Max(width, height) <= PackageLimits.ImageSide, $"\"{name}\" is too large.");

        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;
        bitmap.Dispose();
        throw new MalformedPackageException($"\"{name}\" is damaged.");
    }

    public void VerifyChecksums()
    {
        double total = zip.Entries.Sum(entry => (double)entry.Length);
        ThrowUnless(total <= PackageLimits.FileBytes, "The files are too large.");
        foreach (var entry in zip.Entries)
        {
            bool isIntact = Crc32.Of(ReadFile(entry.FullName, PackageLimits.FileBytes)) == entry.Crc32;
            ThrowUnless(isIntact, $"\"{entry.FullName}\" is damaged.");
        }
    }

    public void Dispose() => zip.Dispose();

    private bool CanHold(long length) => length >= 0 && length <= bytes.Length * BestCompression;

    private ZipArchiveEntry Find(string name) =>
        zip.GetEntry(name) ?? throw new MalformedPackageException($"\"{name}\" is missing.");
}
