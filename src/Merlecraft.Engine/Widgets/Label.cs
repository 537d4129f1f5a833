using System.Globalization;

namespace Merlecraft.Engine;

/// <summary>Shows text in its rectangle, and tells layouts how much room the text needs.</summary>
public class Label : Graphic, ILayoutSource
{
    private const string EllipsisMark = "\u2026";

    /// <summary>Lets a text fit the very width that it was measured at, whatever the rounding on the way.</summary>
    private const float Slack = 0.01f;

    private TextLayout? shaped;
    private Vector2 shapedFor;
    private float? naturalWidth;
    private (float Width, float Height)? wrappedSize;

    public virtual string Text { get; set => Reshape(ref field, value); } = "";

    public Font Font { get; set => Reshape(ref field, value); } = Font.Regular;

    public float FontSize { get; set => Reshape(ref field, value); } = 40;

    /// <summary>When above 0, text that does not fit shrinks, at most down to this size.</summary>
    public float MinFontSize { get; set => Reshape(ref field, value); }

    public HorizontalAlign Align { get; set => Reshape(ref field, value); } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set => Show(ref field, value); } = VerticalAlign.Middle;

    public bool Wrap { get; set => Reshape(ref field, value); } = true;

    /// <summary>
    /// When set and not wrapping, text too wide for the rectangle, once fitted, is cut between two characters and ends
    /// in an ellipsis. Meant for plain text on one line.
    /// </summary>
    public bool Ellipsis { get; set => Reshape(ref field, value); }

    public float LineSpacing { get; set => Reshape(ref field, value); } = 1;

    /// <summary>Whether tags are read. Leave it off for text that comes from other people.</summary>
    public bool RichText { get; set => Reshape(ref field, value); }

    public TextStyle Style => new(Font, FontSize, Align, LineSpacing, RichText);

    /// <summary>The size that the text is shown at, once it has been fitted.</summary>
    public float FittedFontSize
    {
        get
        {
            Shape();
            return field;
        }
        private set;
    }

    /// <summary>The text as it is shown now: <see cref="Text"/>, or its start and an ellipsis where it is cut.</summary>
    public string ShownText
    {
        get
        {
            Shape();
            return field;
        }
        private set;
    } = "";

    /// <summary>The lines and glyphs as they are shown now; good until the text or the rectangle changes.</summary>
    public TextLayout Shaped => Shape();

    /// <summary>The top-left corner of <see cref="Shaped"/>, which counts y down, in the object's own space.</summary>
    public Vector2 TextOrigin
    {
        get
        {
            var rect = Object.Rect;
            float left = Wrap ? 0 : (rect.Width - Shaped.Width) * Share(Align);
            return new(rect.X + left, rect.Max.Y - (rect.Height - Shaped.Height) * (int)VerticalAlign / 2);
        }
    }

    /// <summary>The width of the text at its full size with no wrapping.</summary>
    public float PreferredWidth => naturalWidth ??= MathF.Ceiling(SizeWithin(float.PositiveInfinity).X);

    /// <summary>The height of the text at its full size and the present width.</summary>
    public float PreferredHeight
    {
        get
        {
            if (wrappedSize?.Width != WrapWidth)
                wrappedSize = (WrapWidth, MathF.Ceiling(SizeWithin(WrapWidth).Y));
            return wrappedSize.Value.Height;
        }
    }

    protected internal override float Overhang =>
        Math.Max(FontSize, Math.Max(Shaped.Width - Object.Size.X, Shaped.Height - Object.Size.Y));

    private float WrapWidth => Wrap ? Math.Max(1, Object.Size.X) : float.PositiveInfinity;

    public Extent Measure(Axis axis) => new(Preferred: axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    protected internal override void Draw(SKCanvas canvas, SKRect rect, Color color, float opacity)
    {
        var origin = TextOrigin;
        Shaped.Draw(canvas, origin.X, -origin.Y, color);
    }

    protected override void Release() => Forget();

    private static float Share(HorizontalAlign align) =>
        align switch { HorizontalAlign.Left => 0, HorizontalAlign.Center => 0.5f, _ => 1 };

    private TextLayout Shape()
    {
        var box = MinFontSize > 0 || Ellipsis ? Object.Size : new Vector2(WrapWidth, 0);
        if (shaped is not null && box == shapedFor)
            return shaped;

        shaped?.Dispose();
        float size = MinFontSize > 0 ? TextLayout.BestFit(Text, Style, box, MinFontSize, Wrap) : FontSize;
        var style = Style with { Size = size };
        (FittedFontSize, shapedFor, ShownText) = (size, box, Text);
        shaped = TextLayout.Create(Text, style, WrapWidth);
        if (!Ellipsis || Wrap || shaped.Width <= box.X + Slack)
            return shaped;

        ShownText = Shortened(style, box.X);
        shaped.Dispose();
        return shaped = TextLayout.Create(ShownText, style, WrapWidth);
    }

    /// <summary>
    /// The longest start of the text that fits with the ellipsis, measured whole as pairs of letters kern, and cut only
    /// between two characters as a reader sees them.
    /// </summary>
    private string Shortened(TextStyle style, float width)
    {
        int[] starts = StringInfo.ParseCombiningCharacters(Text);
        string best = EllipsisMark;
        for (int low = 1, high = starts.Length - 1; low <= high;)
        {
            int kept = (low + high) / 2;
            string start = Text[..starts[kept]].TrimEnd() + EllipsisMark;
            using var layout = TextLayout.Create(start, style, float.PositiveInfinity);
            if (layout.Width <= width + Slack)
                (best, low) = (start, kept + 1);
            else
                high = kept - 1;
        }

        return best;
    }

    private Vector2 SizeWithin(float width)
    {
        using var layout = TextLayout.Create(Text, Style, width);
        return new Vector2(layout.Width, layout.Height);
    }

    private void Reshape<T>(ref T slot, T value)
    {
        if (Reflow(ref slot, value))
            Forget();
    }

    private void Forget()
    {
        shaped?.Dispose();
        (shaped, naturalWidth, wrappedSize) = (null, null, null);
    }
}
