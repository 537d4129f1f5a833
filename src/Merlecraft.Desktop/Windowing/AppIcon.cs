/*
 * Paints a rounded tile and then the brand mark's layers over it, into a new bitmap that the
 * caller must dispose of.
 */
using SkiaSharp;

namespace Merlecraft.Desktop;

/// <summary>The window's icon: the app's mark on a pale tile, which shows on light and dark desktops alike.</summary>
public static class AppIcon
{
    public static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var fill = new SKPaint { IsAntialias = true, Color = Theme.AccentWash.ToSkia() };
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };

        canvas.Clear();
        canvas.DrawRoundRect(0, 0, size, size, size * 0.22f, size * 0.22f, fill);
        foreach (var (shape, color) in BrandMark.Layers)
        {
            (fill.Color, line.Color, line.StrokeWidth) = (color.ToSkia(), color.ToSkia(), shape.StrokeWidth);
            // Replaces the previous layer's matrix, so scales don't multiply. A grid of 24 at size
            // 48 gives a scale of 2, which widens the strokes too.
            canvas.SetMatrix(SKMatrix.CreateScale(size / shape.Grid, size / shape.Grid));
            canvas.DrawPath(shape.Fills, fill);
            canvas.DrawPath(shape.Strokes, line);
        }

        return bitmap;
    }
}
