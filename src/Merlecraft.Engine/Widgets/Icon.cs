namespace Merlecraft.Engine;

/// <summary>Shows a vector shape in one colour, as large as fits, in the middle of its rectangle.</summary>
public sealed class Icon : Graphic
{
    public VectorShape? Shape { get; set => Show(ref field, value); }

    /// <summary>The width of a rim around the whole drawing, in units of the shape's grid.</summary>
    public float OutlineWidth { get; set => Show(ref field, value); }

    public Color OutlineColor { get; set => Show(ref field, value); }

    protected internal override void Draw(SKCanvas canvas, SKRect rect, Color color, float opacity)
    {
        if (Shape is null)
            return;
        float side = Math.Min(rect.Width, rect.Height);
        canvas.Translate(rect.MidX - side / 2, rect.MidY - side / 2);
        canvas.Scale(side / Shape.Grid);
        if (OutlineWidth > 0)
        {
            var rim = OutlineColor.WithAlpha(OutlineColor.A * opacity);
            canvas.DrawPath(Shape.Strokes, Stroke(rim, Shape.StrokeWidth + 2 * OutlineWidth));
        }

        canvas.DrawPath(Shape.Fills, Paint(color));
        canvas.DrawPath(Shape.Strokes, Stroke(color, Shape.StrokeWidth));
    }
}
