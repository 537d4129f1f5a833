namespace Merlecraft.DevTools;

/// <summary>A line of text in the world, centred on its object and in front of the line art.</summary>
public sealed class WorldText : WorldRenderer
{
    // Fonts cannot be shaped at a size of a fraction of a unit, so the text is set large and scaled down.
    private const float ShapedSize = 64;

    private readonly TextLayout layout;
    private readonly Color color;

    /// <param name="characterSize">The width of a character in the object's own units.</param>
    public WorldText(string text, float characterSize, Color color)
    {
        this.color = color;
        layout = TextLayout.Create(text, new TextStyle(Font.Bold, ShapedSize), float.PositiveInfinity);
        float width = characterSize * text.Length;
        Bounds = Rect.Centered(Vector2.Zero, new Vector2(width, width * layout.Height / layout.Width));
    }

    public override int Order => ColoringImage.LineArtOrder + 1;

    protected override void Draw(SKCanvas canvas, SKRect rect)
    {
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Height / layout.Height);
        layout.Draw(canvas, 0, 0, color);
    }

    protected override void Release() => layout.Dispose();
}
