namespace Merlecraft.Desktop;

// Where the text, the caret and the selection show. A text longer than the field slides to keep the caret in sight.
public sealed partial class TextField
{
    private const string Dot = "•";
    private const float BlinkSeconds = 0.53f;

    private List<string> shown = [];
    private bool isStale = true;
    private float caretSince;
    private float slide;
    private Rect announced;

    /// <summary>Holds the parts below, and is slid along inside the clipped window that is its parent.</summary>
    public required SceneObject Line { get; init; }

    /// <summary>Left-aligned and unwrapped, filling the line.</summary>
    public required Label Label { get; init; }

    /// <summary>Like the two marks, it hangs from the line's left edge with its pivot on the left.</summary>
    public required SceneObject Caret { get; init; }

    public required SceneObject SelectionMark { get; init; }

    public required SceneObject CompositionMark { get; init; }

    protected override void OnLateFrame()
    {
        if (isStale)
            Draw();
        bool isLit = (Time.RealElapsed - caretSince) % (2 * BlinkSeconds) < BlinkSeconds;
        Caret.Active = IsFocused && !buffer.HasSelection && isLit;

        // The field moves while its dialog rises, and an input method's window has to follow it.
        if (!IsFocused)
            announced = default;
        else if (announced != Object.WorldRect)
            Object.Stage.Host.SetTextField(announced = Object.WorldRect);
    }

    private static void Stretch(SceneObject mark, float from, float to, bool visible)
    {
        mark.Active = visible && to > from;
        mark.AnchoredPosition = mark.AnchoredPosition with { X = from };
        mark.SizeDelta = mark.SizeDelta with { X = to - from };
    }

    private void Redraw() => isStale = true;

    private void Draw()
    {
        (isStale, caretSince) = (false, Time.RealElapsed);
        var composed = TextBuffer.Split(composition);
        shown = [.. buffer.Characters];
        shown.InsertRange(buffer.Caret, composed);
        if (IsMasked)
            shown = [.. shown.Select(_ => Dot)];
        Label.Text = string.Concat(shown);

        float[] edges = Edges();
        float caret = edges[buffer.Caret + composed.Count];
        Caret.AnchoredPosition = Caret.AnchoredPosition with { X = caret };
        Stretch(SelectionMark, edges[buffer.SelectionStart], edges[buffer.SelectionEnd], IsFocused);
        Stretch(CompositionMark, edges[buffer.Caret], caret, IsFocused);

        float room = Math.Max(0, Line.Size.X - Caret.Size.X);
        slide = IsFocused ? Math.Min(Math.Clamp(slide, caret - room, caret), Math.Max(0, edges[^1] - room)) : 0;
        Line.AnchoredPosition = Line.AnchoredPosition with { X = -Math.Max(0, slide) };
    }

    /// <summary>The distance from the line's start of every place where the caret can stand.</summary>
    private float[] Edges()
    {
        var glyphs = Label.Shaped.Glyphs;
        float[] edges = new float[shown.Count + 1];
        for (int position = 1, end = 0, next = 0; position < edges.Length; position++)
        {
            end += shown[position - 1].Length;
            for (edges[position] = edges[position - 1]; next < glyphs.Count && glyphs[next].Index < end; next++)
                edges[position] = glyphs[next].Right;
        }

        return edges;
    }

    private int PositionAt(Vector2 point)
    {
        float x = Line.ToLocal(point).X - Line.Rect.X;
        return Edges().Index().MinBy(edge => Math.Abs(edge.Item - x)).Index;
    }
}
