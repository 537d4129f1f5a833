namespace Merlecraft.Packer;

/// <summary>The three packages of one picture.</summary>
internal sealed record PicturePackages(byte[] Picture, byte[] Preview, byte[] BigPreview)
{
    /// <summary>Raise when a drawing would pack differently: builds repack, and apps fetch previews anew.</summary>
    public const int Version = 1;

    public const string PictureFile = "x2_android";
    public const string PreviewFile = "x500_android.prv";
    public const string BigPreviewFile = "x0_android";

    // A preview also flies to the middle of the screen, so even the small one is larger than its tile.
    private const int PreviewSize = 800, BigPreviewSize = 1000;

    /// <summary>The packages under the names that the app asks the server for.</summary>
    public (string Name, byte[] Bytes)[] Files =>
        [(PictureFile, Picture), (PreviewFile, Preview), (BigPreviewFile, BigPreview)];

    /// <param name="withAtlas">Adds the picture in the older structure, as the second object of its package.</param>
    public static PicturePackages Of(TracedPicture traced, int id, bool withAtlas = false)
    {
        var areas = traced.Areas.ToLayers();
        var lineArt = new LineArtLayer(PictureData.LineArtName, 0, 0, ToBitmap(traced.Lines, SKColorType.Alpha8));
        using var picture = new PictureData($"{id}_x2", AreaMap.Size, AreaMap.Size, [.. areas, lineArt])
        {
            OldFormat = true,
        };
        using var atlas = withAtlas ? AtlasPictureData.From(picture, $"{id}_x1") : null;
        if (atlas?.Sheets.Sum(sheet => (long)sheet.ByteCount) > PackageLimits.PictureBytes)
            throw new PackException("Its areas are too large for an atlas.");

        return new PicturePackages(
            atlas is null ? Package.Write(picture) : Package.Write(picture, atlas),
            PackPreview(traced.Lines, PreviewSize, id),
            PackPreview(traced.Lines, BigPreviewSize, id));
    }

    private static byte[] PackPreview(Plane lines, int size, int id)
    {
        var small = lines.Shrink(lines.Size / size);
        small.Quantize();
        small.Remap(darkness => 255 - darkness);
        using var preview = new ImageData($"{id}_preview", ToBitmap(small, SKColorType.Gray8));
        return Package.Write(preview);
    }

    private static SKBitmap ToBitmap(Plane plane, SKColorType type)
    {
        var bitmap = new SKBitmap(plane.Info.WithColorType(type));
        plane.Pixels.CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }
}
