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

        // Parts that overlap have to fade as one, or they would show through each other.
        bool layered = color.A < 1 && (OutlineWidth > 0 || !(Shape.Fills.IsEmpty || Shape.Strokes.IsEmpty));
        if (layered)
        {
            float reach = Shape.StrokeWidth + OutlineWidth;
            canvas.SaveLayer(new SKRect(-reach, -reach, Shape.Grid + reach, Shape.Grid + reach), Paint(color));
            color = color.WithAlpha(1);
        }

        if (OutlineWidth > 0)
            canvas.DrawPath(Shape.Strokes, Stroke(OutlineColor, Shape.StrokeWidth + 2 * OutlineWidth));
        canvas.DrawPath(Shape.Fills, Paint(color));
        canvas.DrawPath(Shape.Strokes, Stroke(color, Shape.StrokeWidth));
        if (layered)
            canvas.Restore();
    }
}
