/*
 * Renders a raster or vector drawing onto one square canvas and reduces it to darkness values.
 * Load paints the canvas white, so transparent parts count as paper, then DrawRaster or DrawVector
 * draws through Fit. Fit leaves its clip on the canvas, and Load reads the page's bounds from it,
 * so drawing must come first. DarknessOf then stretches the contrast within those bounds.
 */
namespace Merlecraft.Packer;

/// <summary>A source drawing, fitted onto the canvas as darkness.</summary>
/// <param name="Darkness">Stretched so that the paper is 0 and the darkest ink 255.</param>
/// <param name="Grain">The size of one source pixel on the canvas, at least 1: how coarse its flaws can be.</param>
/// <param name="Page">Where the source's page lies on the canvas.</param>
internal sealed record Artwork(Plane Darkness, float Grain, SKRectI Page)
{
    /// <summary>
    /// Must stay a multiple of the area map's and previews' sizes, since Plane.Shrink takes whole
    /// factors: 4000 / 800 = 5.
    /// </summary>
    public const int Size = 4000;

    private const long MostSourcePixels = 150_000_000;
    private const int LeastContrast = 16;

    public static Artwork Load(byte[] file)
    {
        using var page = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(page);
        canvas.Clear(SKColors.White);

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        float grain = codec is null ? DrawVector(file, canvas) : DrawRaster(codec, canvas);
        var bounds = canvas.DeviceClipBounds;
        return new Artwork(DarknessOf(page, bounds), Math.Max(1, grain), bounds);
    }

    private static float DrawVector(byte[] file, SKCanvas canvas)
    {
        using var svg = SvgFile.Load(file);
        Fit(canvas, svg.Picture!.CullRect);
        canvas.DrawPicture(svg.Picture);
        return 1;
    }

    private static float DrawRaster(SKCodec codec, SKCanvas canvas)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        // Widened to long, because the product of two large sides can overflow an int.
        if ((long)width * height > MostSourcePixels)
            throw new PackException($"At {width} by {height} pixels it is too large.");

        using var source = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Anything short of Success is refused, so a file that decodes only in part is too.
        if (codec.GetPixels(source.Info, source.GetPixels()) != SKCodecResult.Success)
            throw new PackException("The image is damaged.");

        // An immutable bitmap can share its pixels with the image instead of being copied.
        source.SetImmutable();
        using var image = SKImage.FromBitmap(source);
        float scale = Fit(canvas, SKRect.Create(width, height));
        canvas.DrawImage(image, 0, 0, scale > 1
            ? new SKSamplingOptions(SKCubicResampler.Mitchell)
            : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return scale;
    }

    private static float Fit(SKCanvas canvas, SKRect page)
    {
        // The longer side fills the canvas: 2000 by 1000 gives scale 2 and a page from y = 1000 to
        // 3000.
        float scale = Size / Math.Max(page.Width, page.Height);
        canvas.Translate(Size / 2f, Size / 2f);
        canvas.Scale(scale);
        canvas.Translate(-page.MidX, -page.MidY);
        canvas.ClipRect(page);
        return scale;
    }

    private static Plane DarknessOf(SKBitmap page, SKRectI bounds)
    {
        var darkness = new Plane(Size);
        var rgba = page.GetPixelSpan();
        byte[] pixels = darkness.Pixels;
        // Green weighs double: pure red gives 255 - 255 / 4 = 192.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(255 - (rgba[4 * i] + 2 * rgba[4 * i + 1] + rgba[4 * i + 2]) / 4);

        int paper = PaperTone(darkness, bounds), ink = pixels.Max();
        if (ink - paper < LeastContrast)
            throw new PackException("The page is blank.");
        // The contrast check above keeps the divisor from being zero. With paper 20 and ink 220,
        // 120 becomes 100 * 255 / 200 = 127; tones lighter than the paper go negative, and Remap
        // clamps them to 0.
        if (paper > 0 || ink < 255)
            darkness.Remap(value => (value - paper) * 255 / (ink - paper));
        return darkness;
    }

    /// <summary>The commonest light tone on the page, since the paper of a scan is seldom white.</summary>
    private static int PaperTone(Plane darkness, SKRectI page)
    {
        var counts = new int[256];
        for (int i = 0; i < page.Width * page.Height; i += 37)
            counts[darkness[page.Left + i % page.Width, page.Top + i / page.Width]]++;
        // Only tones below Solid compete, so a mostly black page cannot pass its ink off as paper;
        // on a tie the lightest wins.
        return Enumerable.Range(0, Plane.Solid).MaxBy(tone => counts[tone]);
    }
}
