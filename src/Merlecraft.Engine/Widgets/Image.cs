namespace Merlecraft.Engine;

/// <summary>
/// Shows a texture, which stays its owner's, stretched over the rectangle. Without one it shows nothing.
/// </summary>
public class Image : Graphic
{
    private int drawnVersion;

    public Texture? Texture { get; set => Show(ref field, value); }

    /// <summary>
    /// Draws in place of the plain texture; <see cref="Texture"/>, when set, stands in for its main one.
    /// </summary>
    public Material? Material { get; set => Show(ref field, value); }

    public float Radius { get; set => Show(ref field, value); }

    /// <summary>The part of the texture that is shown, as fractions of it from the bottom-left corner.</summary>
    public Rect Source { get; set => Show(ref field, value); } = new(0, 0, 1, 1);

    private int Version => (Material?.Version ?? 0) + (Texture?.Version ?? 0);

    protected internal override void OnLateFrame() => Show(ref drawnVersion, Version);

    protected internal override void Draw(SKCanvas canvas, SKRect rect, Color color, float opacity)
    {
        float width = rect.Width / Source.Width, height = rect.Height / Source.Height;
        var whole = SKRect.Create(rect.Left - Source.X * width, rect.Top - (1 - Source.Max.Y) * height, width, height);
        var paint = Paint(color);
        using var shader = paint.Shader = Material is null
            ? Texture?.CreateShader(whole)
            : Material.CreateShader(whole, Texture);
        if (shader is null)
            return;

        // A paint's colour gives a shader only its alpha.
        using var tint = paint.ColorFilter = color.WithAlpha(1) == Color.White
            ? null
            : SKColorFilter.CreateBlendMode(color.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        float radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.Reset();
    }
}
