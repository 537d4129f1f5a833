/*
 * Turns a picture of separate layers into one whose areas share sheets. From has Shelve assign a
 * place to each mask but the background, sizes the shared sheets to fit, then gives each remaining
 * layer a sheet of its own. Paint fills the sheets, which the new picture then owns.
 */
namespace Merlecraft.Engine;

// Laying the masks of a picture out on sheets.
public sealed partial class AtlasPictureData
{
    /// <summary>The empty pixels between two regions, so that smoothing never reads a neighbour.</summary>
    private const int Gap = 2;

    /// <summary>The same picture, layer for layer, in the older structure. All of it is in canvas texels.</summary>
    public static AtlasPictureData From(PictureData picture, string name)
    {
        int doubling = picture.OldFormat ? 2 : 1;
        var places = Shelve(picture.Layers.OfType<MaskLayer>().Where(area => area.Name != PictureData.BackgroundName));
        // Regions refer to sheets by index, so the sheets are made in order of their number, each
        // cut to the furthest edges in use.
        List<SKBitmap> sheets =
        [
            .. places.Values.GroupBy(place => place.Sheet, place => place.Pixels).OrderBy(sheet => sheet.Key).Select(
                sheet => NewSheet(sheet.Max(box => box.X + box.Width), sheet.Max(box => box.Y + box.Height))),
        ];

        List<AtlasRegion> regions = [];
        foreach (var layer in picture.Layers)
        {
            if (!places.TryGetValue(layer, out var region))
            {
                // Old-format line art has two pixels to a canvas texel each way, so 2048 across
                // becomes 1024; Math.Max keeps a side of 1 from becoming 0.
                int shrink = layer is LineArtLayer ? doubling : 1;
                var whole = new PixelRegion(
                    0, 0, Math.Max(1, layer.Width / shrink), Math.Max(1, layer.Height / shrink));
                // The count is the index that the sheet gets on the next line, so the region must
                // be made before the sheet is added.
                region = new AtlasRegion(layer.Name, sheets.Count, whole, layer.StartX, layer.StartY, IsPlain: true);
                sheets.Add(NewSheet(whole.Width, whole.Height));
            }

            Paint(layer, sheets[region.Sheet], region.Pixels);
            regions.Add(region);
        }

        return new AtlasPictureData(name, picture.Width, picture.Height, sheets, regions)
        {
            PixelsPerUnit = Math.Max(1, picture.PixelsPerUnit / doubling),
        };
    }

    /// <summary>Puts the areas side by side on shelves, the tallest first.</summary>
    private static Dictionary<PictureLayer, AtlasRegion> Shelve(IEnumerable<MaskLayer> areas)
    {
        Dictionary<PictureLayer, AtlasRegion> places = [];
        int sheet = 0, x = 0, y = 0, nextShelf = 0;
        foreach (var area in areas.OrderByDescending(area => area.Height))
        {
            // With a side of 4096, a 3000 by 500 area goes to (0, 0); a 2000 by 400 one would then
            // end at 5002, so it opens the next shelf at (0, 502).
            if (x + area.Width > PackageLimits.ImageSide)
                (x, y) = (0, nextShelf);
            if (y + area.Height > PackageLimits.ImageSide)
                (sheet, x, y, nextShelf) = (sheet + 1, 0, 0, 0);

            var pixels = new PixelRegion(x, y, area.Width, area.Height);
            places[area] = new AtlasRegion(area.Name, sheet, pixels, area.StartX, area.StartY, IsPlain: false);
            (x, nextShelf) = (x + area.Width + Gap, Math.Max(nextShelf, y + area.Height + Gap));
        }

        return places;
    }

    private static void Paint(PictureLayer layer, SKBitmap sheet, PixelRegion place)
    {
        if (layer is LineArtLayer lines)
        {
            lines.Bitmap.ScalePixels(sheet, new SKSamplingOptions(SKFilterMode.Linear));
            return;
        }

        var area = (MaskLayer)layer;
        for (int y = 0; y < area.Height; y++)
        {
            // Mask rows and place.Y count from the bottom but bitmap rows from the top: on a sheet
            // 10 high, place.Y 2 and y 0 give row 7.
            var row = sheet.GetPixelSpan().Slice((sheet.Height - 1 - place.Y - y) * sheet.Width + place.X, area.Width);
            for (int x = 0; x < row.Length; x++)
                row[x] = area.Contains(x, y) ? byte.MaxValue : default;
        }
    }
}
