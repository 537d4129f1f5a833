/*
 * Tests hits against the image's own alpha instead of a packed mask, and tints the image with one
 * flat colour. When a hit test that excludes the border lands on a line, ImageLayersManager calls
 * FindNearest and casts again from the point it returns.
 */
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>The line art. It is never baked, but stays above the canvas in a colour of its own.</summary>
public sealed class BorderImageLayer : BaseImageLayer
{
    private const byte OnLine = 128;
    /// <summary>
    /// Lower than OnLine, so the search passes over a line's half-transparent edge and stops at a
    /// texel that Check will not count as line.
    /// </summary>
    private const byte ClearlyOffLine = 51;

    public override void Init(
        Material mat, Vector2 startPoint, Vector2 fullTextureSize, Vector2 originalSize, Vector2 compressedSize)
    {
        base.Init(mat, startPoint, fullTextureSize, originalSize, compressedSize);
        mat.SetColor(Material.ColorName, Color.Black);
    }

    public override bool Check(Vector2 point, out Vector2 uv)
    {
        uv = ToPixels(point);
        return Texture.Alpha((int)uv.X, (int)uv.Y) >= OnLine;
    }

    /// <summary>
    /// The base method is not called: with one flat colour there is no earlier fill to keep for the
    /// wave.
    /// </summary>
    public override void Click(Vector2 point, Color color, BrushType brushType, bool fast, bool onLoad)
    {
        Material.SetColor(Material.ColorName, color);
        ColorLayer(point, color, color, brushType, fast, onLoad);
    }

    /// <summary>
    /// The point comes back unchanged when it is not on a line or when no clear texel is found.
    /// </summary>
    public override Vector2 FindNearest(Vector2 point) =>
        Check(point, out var pixel) && NearestOffLine(Texture, (int)pixel.X, (int)pixel.Y) is { } offset
            ? ToWorld(pixel + offset)
            : point;

    /// <summary>The offset to the first texel clearly off the lines, searching in diamonds of growing radius.</summary>
    public static Vector2? NearestOffLine(Texture lines, int x, int y)
    {
        for (int radius = 1; radius < lines.Width; radius++)
        {
            // At radius 2 this tests (0, ±2) and then (±1, ±1); the first clear texel in that
            // order wins.
            for (int dx = 0; dx < radius; dx++)
            {
                int dy = radius - dx;
                if ((Off(-dx, -dy) ?? Off(-dx, dy) ?? Off(dx, dy) ?? Off(dx, -dy)) is { } offset)
                    return offset;
            }
        }

        return null;

        // The cast to uint turns a negative coordinate into a huge one, so a single comparison
        // rejects both ends of the range.
        Vector2? Off(int dx, int dy) =>
            (uint)(x + dx) < lines.Width && (uint)(y + dy) < lines.Height
            && lines.Alpha(x + dx, y + dy) < ClearlyOffLine
                ? new Vector2(dx, dy)
                : null;
    }

    protected override void ColorLayer(
        Vector2 uv, Color color, Color secondColor, BrushType brushType, bool fast, bool onLoad)
    {
        // A wave still running from an earlier click has to stop, or two would write the same
        // progress value. The new one has no handler because nothing is baked at its end.
        StopRoutines();
        if (!fast)
            StartWave(null);
    }
}
