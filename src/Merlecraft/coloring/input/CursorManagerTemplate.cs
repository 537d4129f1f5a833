/*
 * Paints each cursor once, as a shared pointer shape joined with a drop or arrows, and gives both
 * to a new CursorManager on the surface's own object.
 */
using SkiaSharp;

namespace Merlecraft.Coloring;

/// <summary>
/// Draws the two mouse cursors of the picture, in ink with a white edge so that they show on any colour.
/// </summary>
public static class CursorManagerTemplate
{
    private const int Side = 32;

    private const string Pointer = "M2 28 L5 18 L12 25 Z";
    private const string Drop = "M19 3 C23 8.5 26.5 12 26.5 16 A7.5 7.5 0 0 1 11.5 16 C11.5 12 15 8.5 19 3 Z";
    private const string Arrows = "M18 2 L22 7 H19.2 V12.8 H25 V10 L30 14 L25 18 V15.2 H19.2 V21 H22 L18 26 L14 21 "
        + "H16.8 V15.2 H11 V18 L6 14 L11 10 V12.8 H16.8 V7 H14 Z";

    /// <summary>
    /// This is the first vertex of the Pointer path, so the two must change together or clicks will
    /// land away from the drawn tip.
    /// </summary>
    private static readonly Vector2 HotSpot = new(2, 28);

    public static CursorManager Build(ImageLayersManager surface) =>
        surface.Object.Add(new CursorManager(surface, fill: Draw(Drop), move: Draw(Arrows)));

    private static Cursor Draw(string sign) => new(Texture.Painted(Side, Side, canvas =>
    {
        using var path = SKPath.ParseSvgPathData($"{Pointer} {sign}");
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 3, StrokeJoin = SKStrokeJoin.Round };
        (paint.Style, paint.Color) = (SKPaintStyle.Stroke, SKColors.White);
        // The stroke is centred on the outline, so half its width of 3 lies outside. The fill
        // drawn next covers the inner half and leaves a white edge of 1.5.
        canvas.DrawPath(path, paint);
        (paint.Style, paint.Color) = (SKPaintStyle.Fill, Theme.Ink.ToSkia());
        canvas.DrawPath(path, paint);
    }), HotSpot);
}
