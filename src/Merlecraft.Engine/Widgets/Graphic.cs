namespace Merlecraft.Engine;

/// <summary>A component that draws in its object's rectangle, behind the object's children.</summary>
public abstract class Graphic : Component, IPointerTarget
{
    [ThreadStatic]
    private static SKPaint? sharedPaint;

    public Color Color { get; set => Show(ref field, value); } = Color.White;

    /// <summary>Off at first: the pointer passes through a graphic that is only there to be seen.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>
    /// How far beyond its rectangle the graphic may draw, so that it is not skipped while that shows.
    /// </summary>
    protected internal virtual float Overhang => 0;

    /// <summary>
    /// Draws with y down. The colour is <see cref="Color"/> faded by the groups above, as is
    /// <paramref name="opacity"/>.
    /// </summary>
    protected internal abstract void Draw(SKCanvas canvas, SKRect rect, Color color, float opacity);

    /// <summary>A smooth, filling paint of one colour, good until the next call.</summary>
    protected static SKPaint Paint(Color color)
    {
        var paint = sharedPaint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia();
        return paint;
    }

    /// <summary>A smooth paint for lines with round ends, good until the next call.</summary>
    protected static SKPaint Stroke(Color color, float width)
    {
        var paint = Paint(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }
}
