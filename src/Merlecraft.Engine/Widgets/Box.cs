namespace Merlecraft.Engine;

/// <summary>A rectangle, rounded as far as a pill or a disc, with an optional outline, gradient and shadow.</summary>
public sealed class Box : Graphic
{
    /// <summary>The radius that makes a pill of any box, and a disc of a square one.</summary>
    public const float Round = float.MaxValue;

    public float Radius { get; set => Show(ref field, value); }

    /// <summary>The width of the outline, which lies inside the rectangle.</summary>
    public float BorderWidth { get; set => Show(ref field, value); }

    public Color BorderColor { get; set => Show(ref field, value); }

    /// <summary>Takes the place of the colour, of which only the alpha then counts.</summary>
    public Gradient? Gradient { get; set => Show(ref field, value); }

    public Shadow Shadow { get; set => Show(ref field, value); }

    protected internal override float Overhang => Shadow.Blur * 2 + Shadow.Drop;

    protected internal override void Draw(SKCanvas canvas, SKRect rect, Color color, float opacity)
    {
        float radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (Shadow.Color.A > 0)
        {
            var paint = Paint(Shadow.Color.WithAlpha(Shadow.Color.A * opacity));
            using var blur = paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow.Blur / 2);
            var cast = rect;
            cast.Offset(0, Shadow.Drop);
            canvas.DrawRoundRect(cast, radius, radius, paint);
        }

        if (color.A > 0)
        {
            var paint = Paint(color);
            using var blend = paint.Shader = Gradient?.CreateShader(rect);
            paint.IsDither = blend is not null;

            // Hard edges let neighbouring panels meet without a seam; a hairline needs smooth ones to show at all.
            paint.IsAntialias = radius > 0 || Math.Min(rect.Width, rect.Height) < 8 || canvas.TotalMatrix.SkewX != 0;
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        if (BorderWidth > 0)
        {
            float inner = Math.Max(0, radius - BorderWidth / 2);
            rect.Inflate(-BorderWidth / 2, -BorderWidth / 2);
            var outline = Stroke(BorderColor.WithAlpha(BorderColor.A * opacity), BorderWidth);
            canvas.DrawRoundRect(rect, inner, inner, outline);
        }
    }
}
