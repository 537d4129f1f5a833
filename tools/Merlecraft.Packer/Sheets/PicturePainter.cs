/*
 * Draws one traced picture in several views from two images that are made once: random fills at
 * the size of the area map, and the line art. Blank, Filled and CloseUp choose the size, the place
 * and whether fills show, and Draw does the painting. Each view is a new bitmap that the caller
 * must dispose of, while Dispose frees the two shared images.
 */
using System.Runtime.InteropServices;

namespace Merlecraft.Packer;

/// <summary>Draws a picture as the app does: a smoothly scaled canvas of fills, with the line art over it.</summary>
internal sealed class PicturePainter(TracedPicture picture, Palette palette) : IDisposable
{
    private const int Zoom = 5;
    private const int ScreenWidth = 1080;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKImage fills = FillAtRandom(picture.Areas, palette);
    private readonly SKImage lines = SKImage.FromPixelCopy(picture.Lines.Info, picture.Lines.Pixels);

    public SKBitmap Blank(int size) => Draw(size, SKRect.Create(size, size), withFills: false);

    public SKBitmap Filled(int size) => Draw(size, SKRect.Create(size, size), withFills: true);

    /// <summary>A screen's width of the zoomed picture around a point given in fractions of its size.</summary>
    public SKBitmap CloseUp(SKPoint centre)
    {
        const float side = ScreenWidth * Zoom, middle = ScreenWidth / 2f;
        // The zoomed picture is 5400 pixels wide. A centre of 0.5 puts its left edge at 540 - 2700
        // = -2160, which brings the chosen point to the middle of the bitmap.
        var place = SKRect.Create(middle - centre.X * side, middle - centre.Y * side, side, side);
        return Draw(ScreenWidth, place, withFills: true);
    }

    public void Dispose()
    {
        fills.Dispose();
        lines.Dispose();
    }

    private static SKImage FillAtRandom(AreaMap areas, Palette palette)
    {
        // The area count is the seed, so the same picture and palette get the same colours on each
        // run.
        var random = new Random(areas.Count);
        var colors = random.GetItems([.. palette.Colors.Select(color => (uint)color.ToSkia())], areas.Count);
        // Each index picks its area's colour, so it must be below areas.Count. Neighbouring areas
        // may get the same colour.
        uint[] texels = Array.ConvertAll(areas.Indices, index => colors[index]);
        // A colour as a uint is 0xAARRGGBB, which a little-endian machine stores as blue, green,
        // red, alpha, the order of Bgra8888.
        var info = new SKImageInfo(AreaMap.Size, AreaMap.Size, SKColorType.Bgra8888, SKAlphaType.Opaque);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(texels.AsSpan()));
    }

    private SKBitmap Draw(int size, SKRect place, bool withFills)
    {
        var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { Color = SKColors.Black };
        canvas.Clear(SKColors.White);
        if (withFills)
            canvas.DrawImage(fills, place, Smooth);
        // Drawn last, so that the lines cover the edges where fills meet.
        canvas.DrawImage(lines, place, Smooth, ink);
        return bitmap;
    }
}
