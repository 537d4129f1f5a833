/*
 * Runs the picture command on single files and checks its packages, preview and refusals. Each
 * case gets its own workshop folder, writes its source there and points the command's output at a
 * subfolder. The packages are then read back through the engine's loaders, so the tests cover what
 * can be loaded and not just that files exist.
 */
namespace Merlecraft.Packer.Tests;

public sealed class PictureCommandTests : IDisposable
{
    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void WritesThePackagesAndEndsWithTheCount()
    {
        string file = shop.Write("ring.svg", Drawings.Svg(Drawings.Ring));

        var (exit, output, _) = Workshop.Run("picture", file, "--id", "12", "--out", shop["out"]);

        // The count must be the very last line, with no newline after it.
        Assert.Equal((0, "2 areas"), (exit, output.Split('\n')[^1]));
        using var picture = Package.OpenFile(shop["out/12/x2_android"]).LoadPicture();
        // The two areas, outside and inside the ring, plus the border layer.
        Assert.Equal(3, picture.Layers.Count);
        using var preview = Package.OpenFile(shop["out/12/x500_android.prv"]).LoadImage();
        Assert.Contains("preview", preview.Name);
        Assert.Equal(SKColors.White, preview.Bitmap.GetPixel(400, 400));
        // The ring's left edge is at 500 - 300 = 200 of 1000 units, which is 160 at the preview's
        // scale of 0.8; the centre at 400 stays white.
        Assert.Equal(SKColors.Black, preview.Bitmap.GetPixel(160, 400));
    }

    [Fact]
    public void TheAtlasStructureHoldsTheSameAreasAsTheMasks()
    {
        // Two separate squares and a third inside the second, so one area has a hole that its mask
        // must leave out.
        string squares = """<path d="M100 100h300v200h-300zM500 500h400v400h-400zM600 600h100v100h-100z"/>""";
        string file = shop.Write("squares.svg", Drawings.Svg(squares));

        Workshop.Run("picture", file, "--id", "12", "--out", shop["out"], "--structure", "atlas");

        var stored = Serialization.Serializer.LoadFromFile<Content.CashImage>(shop["out/12/12.ast"])!;
        var package = Package.Open(stored.Bytes);
        using var masks = package.LoadPicture();
        // With the atlas structure, the package's second entry holds the atlas; the masks are
        // loaded from the same package.
        using var atlas = (AtlasPictureData)package.Load(package.Names[1]);
        Assert.Equal(masks.Layers.Select(layer => layer.Name), atlas.Regions.Select(region => region.Name));
        Assert.Equal(["back", "border"], atlas.Regions.Where(region => region.IsPlain).Select(region => region.Name));
        // Zip stops at the shorter list, so the final border region, which has no mask, is left
        // out. The names compared above ensure that the pairs match.
        foreach (var (area, region) in masks.Layers.OfType<MaskLayer>().Zip(atlas.Regions))
        {
            Assert.Equal((area.StartX, area.StartY), (region.StartX, region.StartY));
            var sheet = new Texture(atlas.Sheets[region.Sheet]);
            // Walks the area's rectangle row by row: at width 300, index 301 is x 1, y 1. A pixel
            // must have alpha in the sheet exactly where the mask contains it.
            Assert.DoesNotContain(
                Enumerable.Range(0, area.Width * area.Height).Select(i => (X: i % area.Width, Y: i / area.Width)),
                at => area.Contains(at.X, at.Y) != sheet.Alpha(region.Pixels.X + at.X, region.Pixels.Y + at.Y) > 0);
        }
    }

    [Theory]
    [InlineData("words.svg", "not an SVG or PNG")]
    [InlineData("empty.png", "not an SVG or PNG")]
    [InlineData("cut.png", "damaged")]
    [InlineData("blank.svg", "blank")]
    [InlineData("tinted.svg", "blank")]
    [InlineData("speck.svg", "blank")]
    [InlineData("black.svg", "no area")]
    [InlineData("mesh.svg", "32,767")]
    [InlineData("absent.svg", "Could not find")]
    public void RefusesWithAReasonAndWritesNothing(string name, string reason)
    {
        // Every case writes all the files and then names one; absent.svg is never written, so it
        // tests a missing file.
        shop.Write("words.svg", "Not a picture.");
        shop.Write("empty.png", "");
        // The first 500 bytes keep the PNG signature but not the whole image, so this is reported
        // as damaged and not as an unknown format.
        File.WriteAllBytes(shop["cut.png"], Drawings.RoughPng(SKColors.White, SKColors.Black)[..500]);
        shop.Write("blank.svg", Drawings.Svg(""));
        shop.Write("tinted.svg", Drawings.Svg("""<path d="M0 0H9V6H0Z" fill="#bbb" stroke="none"/>""", "0 0 9 6"));
        shop.Write("speck.svg", Drawings.Svg("""<path d="M5 5h1" stroke-width="1"/>"""));
        shop.Write("black.svg", Drawings.Svg("""<rect width="1000" height="1000" fill="#000"/>"""));
        // 201 lines each way, 5 units apart, enclose 200 × 200 = 40,000 cells, more than the limit
        // of 32,767.
        string mesh = string.Concat(Enumerable.Range(0, 201).Select(i => $"M0 {5 * i}h1000M{5 * i} 0v1000"));
        shop.Write("mesh.svg", Drawings.Svg($"""<path d="{mesh}" stroke-width="1"/>"""));

        var (exit, _, errors) = Workshop.Run("picture", shop[name], "--id", "1", "--out", shop["out"]);

        Assert.Equal(1, exit);
        Assert.Contains(name, errors);
        Assert.Contains(reason, errors);
        // Not even the output folder may be created when a picture is refused.
        Assert.False(Directory.Exists(shop["out"]));
    }
}
