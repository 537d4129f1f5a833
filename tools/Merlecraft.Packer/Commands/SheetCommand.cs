/*
 * Traces the given files in parallel and paints each one blank and filled into two contact sheets
 * that the threads share. A zoom point adds a close-up file for each picture. Each picture has its
 * own painter and ContactSheet locks its own drawing, so the loop needs no lock. The sheets are
 * saved only after the loop, when their tiles are in place.
 */
namespace Merlecraft.Packer;

/// <summary>Draws pictures as the app would show them, for a person to look over.</summary>
internal static class SheetCommand
{
    public static void Run(Arguments arguments, TextWriter output)
    {
        var files = arguments.Files.Count > 0 ? arguments.Files : throw new PackException("Give at least one file.");
        string folder = arguments.Required("--out");
        var zoom = arguments.Optional("--zoom") is { } point ? ParsePoint(point) : (SKPoint?)null;
        var palettes = Palette.ReadAll(arguments.Assets.Palettes);
        // Must come before the loop, which already saves close-ups into the folder.
        Directory.CreateDirectory(folder);

        using var blank = new ContactSheet(files.Count);
        using var filled = new ContactSheet(files.Count);
        Parallel.For(0, files.Count, TracedPicture.Parallelism, index =>
        {
            var picture = TracedPicture.FromFile(files[index]);
            string name = Path.GetFileNameWithoutExtension(files[index]);
            string caption = $"{name}: {picture.Areas.Count} areas";
            output.WriteLine($"{caption} ({picture.Repairs})");

            // The index picks both palette and tile, so the result does not depend on thread
            // timing. With 3 palettes, the picture at index 4 gets palette 1.
            using var painter = new PicturePainter(picture, palettes[index % palettes.Count]);
            // Add disposes of the tile, so it has no using here, unlike the close-up.
            blank.Add(index, caption, painter.Blank(blank.TileSize));
            filled.Add(index, caption, painter.Filled(filled.TileSize));
            if (zoom is { } centre)
            {
                using var closeUp = painter.CloseUp(centre);
                Save(closeUp, $"{name}-zoom.png");
            }
        });
        Save(blank.Bitmap, "blank.png");
        Save(filled.Bitmap, "filled.png");

        void Save(SKBitmap bitmap, string name)
        {
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            AtomicFile.Write(Path.Combine(folder, name), png.AsSpan());
            output.WriteLine(Path.Combine(folder, name));
        }
    }

    /// <summary>
    /// Turns thousandths into fractions of the picture's size: "500,250" becomes (0.5, 0.25). Both
    /// parts must be whole numbers, so "0.5,0.5" is refused.
    /// </summary>
    private static SKPoint ParsePoint(string text) =>
        text.Split(',') is [var left, var top] && int.TryParse(left, out int x) && int.TryParse(top, out int y)
            ? new SKPoint(x / 1000f, y / 1000f)
            : throw new PackException("--zoom takes a point such as 500,500.");
}
