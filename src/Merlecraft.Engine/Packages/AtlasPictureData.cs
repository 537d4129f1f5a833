/*
 * Holds an atlas picture and moves it between memory and a package. Write puts the sizes and
 * regions in the manifest and the sheets' bytes, end to end, in one raw file. Read checks the
 * sizes and regions against the limits before it allocates a sheet, then fills the sheets in the
 * same order. The picture owns its sheets, and Dispose frees them.
 */
using System.Text.Json;
using static Merlecraft.Engine.MalformedPackageException;

namespace Merlecraft.Engine;

/// <summary>
/// A picture in the older structure, which only the developer scenes open: its areas are regions of shared sheets, and
/// its background and its line art are plain sprites.
/// </summary>
/// <param name="sheets">Bitmaps of alpha alone, top row first.</param>
public sealed partial class AtlasPictureData(
    string name, int width, int height, IReadOnlyList<SKBitmap> sheets, IReadOnlyList<AtlasRegion> regions)
    : PackageObject(name)
{
    private const int MostSheets = 16;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int PixelsPerUnit { get; init; } = 100;

    public IReadOnlyList<SKBitmap> Sheets { get; } = sheets;

    public IReadOnlyList<AtlasRegion> Regions { get; } = regions;

    public override PackageKind Kind => PackageKind.AtlasPicture;

    public override void Dispose()
    {
        foreach (var sheet in Sheets)
            sheet.Dispose();
    }

    internal static AtlasPictureData Read(string name, JsonElement entry, PackageReader files)
    {
        var size = ReadSize(entry);
        // The sizes come first because ReadRegion checks each region against the size of its
        // sheet.
        List<SKSizeI> sizes = [.. entry.Items("sheets", MostSheets).Select(ReadSize)];
        List<AtlasRegion> regions = [.. entry.Items("regions", PackageLimits.Layers).Select(ReadRegion)];
        long length = sizes.Sum(sheet => (long)sheet.Width * sheet.Height);
        ThrowUnless(length <= PackageLimits.PictureBytes, "The picture is too large.");

        List<SKBitmap> sheets = [];
        // The picture shares the still empty list, so the sheets added below appear in it, and
        // disposing it after a failure frees those made so far.
        var picture = new AtlasPictureData(name, size.Width, size.Height, sheets, regions)
        {
            PixelsPerUnit = entry.Number("pixelsPerUnit", 1, short.MaxValue),
        };
        try
        {
            files.ReadRaw(entry.Text("file"), length, stream => sizes.ForEach(sheet =>
            {
                // The sheet joins the list before it is filled, so that picture.Dispose also frees
                // it when the file turns out short or damaged.
                sheets.Add(NewSheet(sheet.Width, sheet.Height));
                stream.ReadExactly(sheets[^1].GetPixelSpan());
            }));
            return picture;
        }
        catch
        {
            picture.Dispose();
            throw;
        }

        AtlasRegion ReadRegion(JsonElement region)
        {
            // Without sheets the upper bound is -1, so any region is refused.
            int sheet = region.Number("sheet", 0, sizes.Count - 1);
            var room = sizes[sheet];
            // The origin leaves at least one texel before the sheet's edge, and the size is
            // bounded by what is left: at x 90 on a sheet 100 wide, the width may be 1 to 10.
            int x = region.Number("x", 0, room.Width - 1), y = region.Number("y", 0, room.Height - 1);
            return new AtlasRegion(
                region.Text("name"),
                sheet,
                new(x, y, region.Number("width", 1, room.Width - x), region.Number("height", 1, room.Height - y)),
                region.Number("startX", 0, size.Width - 1),
                region.Number("startY", 0, size.Height - 1),
                region.Flag("plain"));
        }
    }

    internal override void Write(Utf8JsonWriter entry, PackageWriter files)
    {
        entry.WriteNumber("width", Width);
        entry.WriteNumber("height", Height);
        entry.WriteNumber("pixelsPerUnit", PixelsPerUnit);
        entry.WritePropertyName("sheets");
        JsonSerializer.Serialize(entry, Sheets.Select(sheet => new { width = sheet.Width, height = sheet.Height }));
        entry.WritePropertyName("regions");
        // These property names become the manifest's members, so they must match what ReadRegion
        // asks for.
        JsonSerializer.Serialize(entry, Regions.Select(region => new
        {
            name = region.Name,
            sheet = region.Sheet,
            x = region.Pixels.X,
            y = region.Pixels.Y,
            width = region.Pixels.Width,
            height = region.Pixels.Height,
            startX = region.StartX,
            startY = region.StartY,
            plain = region.IsPlain,
        }));
        entry.WriteString("file", files.AddRaw(stream =>
        {
            // No offsets are stored: Read cuts the stream up by the listed sizes, so the order
            // here must be that of the manifest's list.
            foreach (var sheet in Sheets)
                stream.Write(sheet.GetPixelSpan());
        }));
    }

    private static SKSizeI ReadSize(JsonElement entry) =>
        new(entry.Number("width", 1, PackageLimits.ImageSide), entry.Number("height", 1, PackageLimits.ImageSide));

    private static SKBitmap NewSheet(int width, int height)
    {
        var sheet = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        // Paint writes only inside the regions, so the gaps and unused corners rely on this to be
        // transparent.
        sheet.GetPixelSpan().Clear();
        return sheet;
    }
}
