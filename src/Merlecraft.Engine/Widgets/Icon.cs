namespace Merlecraft.Engine;

/// <summary>Shows a vector shape in one colour, as large as fits, in the middle of its rectangle.</summary>
public sealed class Icon : Graphic
{
    public VectorShape? Shape { get; set => Show(ref field, value); }

    protected internal override void Draw(SKCanvas canvas, SKRect rect, Color color, float opacity)
    {
        if (Shape is null)
            return;
        float side = Math.Min(rect.Width, rect.Height);
        canvas.Translate(rect.MidX - side / 2, rect.MidY - side / 2);
        canvas.Scale(side / Shape.Grid);
        canvas.DrawPath(Shape.Fills, Paint(color));
        canvas.DrawPath(Shape.Strokes, Stroke(color, Shape.StrokeWidth));
    }
}
