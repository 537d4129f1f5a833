namespace Merlecraft.Engine;

/// <summary>A text that is shaped, wrapped and ready to draw. Positions have y down from its top-left.</summary>
public sealed class TextLayout : IDisposable
{
    [ThreadStatic]
    private static SKPaint? paint;

    private readonly ShapedText shaped;
    private readonly float size;
    private readonly TextLine[] lines;
    private readonly GlyphBox[] boxes;
    private List<(SKTextBlob Blob, Color? Color)>? runs;

    private TextLayout(string text, TextStyle style, float maxWidth)
    {
        shaped = new ShapedText(text, style);
        size = style.Size;
        var wrapped = new WrappedText(shaped, style, maxWidth);
        Width = wrapped.Width;
        Height = wrapped.Height;

        var characters = shaped.Characters;
        float room = float.IsFinite(maxWidth) ? maxWidth : Width;
        float share = style.Align switch { HorizontalAlign.Center => 0.5f, HorizontalAlign.Right => 1, _ => 0 };
        lines = new TextLine[wrapped.Lines.Count];
        boxes = new GlyphBox[characters.Length];
        for (int number = 0; number < lines.Length; number++)
        {
            var line = wrapped.Lines[number];
            float pen = (room - line.Width) * share;
            lines[number] = line with { Start = SourceIndex(line.Start), End = SourceIndex(line.End), Left = pen };
            for (int i = line.Start; i < line.End; i++)
            {
                float width = characters[i].WidthIn(size);
                boxes[i] = new GlyphBox(characters[i].SourceIndex, number, pen, line.Top, width, line.Height);
                pen += width;
            }
        }

        int SourceIndex(int i) => i < characters.Length ? characters[i].SourceIndex : text.Length;
    }

    /// <summary>The width of the widest line.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>At least one, also for an empty text.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>A box for each character of the source string in order, spaces included and tags left out.</summary>
    public IReadOnlyList<GlyphBox> Glyphs => boxes;

    /// <summary>
    /// Lays a text out in lines no wider than <paramref name="maxWidth"/> and aligns them within it. With an infinite
    /// width, lines end only at line feeds and are aligned within the widest of them.
    /// </summary>
    public static TextLayout Create(string text, TextStyle style, float maxWidth) => new(text, style, maxWidth);

    /// <summary>
    /// The largest whole size up to the style's at which a text fits a box, or <paramref name="minSize"/> when none
    /// does. A smaller size that keeps every word whole wins over a larger one that breaks a word.
    /// </summary>
    public static float BestFit(string text, TextStyle style, Vector2 box, float minSize, bool wrap)
    {
        var shaped = new ShapedText(text, style);
        float maxWidth = wrap ? box.X : float.PositiveInfinity;
        return Largest(mayBreakWords: false) ?? Largest(mayBreakWords: true) ?? minSize;

        float? Largest(bool mayBreakWords)
        {
            float? best = null;
            for (int low = (int)MathF.Ceiling(minSize), high = (int)style.Size; low <= high;)
            {
                int size = best is null && high == (int)style.Size ? high : (low + high) / 2;
                var wrapped = new WrappedText(shaped, style with { Size = size }, maxWidth);
                if (wrapped.Fits(box) && (mayBreakWords || !wrapped.BreaksInsideWord))
                    (best, low) = (size, size + 1);
                else
                    high = size - 1;
            }

            return best;
        }
    }

    /// <summary>The box of the source string's character at <paramref name="index"/>; a tag has none.</summary>
    public bool TryGetGlyph(int index, out GlyphBox box)
    {
        int found = Array.FindIndex(boxes, candidate => candidate.Index == index);
        box = found < 0 ? default : boxes[found];
        return found >= 0;
    }

    /// <summary>Draws with the top-left at (x, y). Parts with a colour tag take only the alpha of the colour.</summary>
    public void Draw(SKCanvas canvas, float x, float y, Color color)
    {
        paint ??= new SKPaint { IsAntialias = true };
        foreach (var (blob, own) in runs ??= BuildRuns())
        {
            paint.Color = (own?.WithAlpha(own.Value.A * color.A) ?? color).ToSkia();
            canvas.DrawText(blob, x, y, paint);
        }
    }

    public void Dispose()
    {
        runs?.ForEach(run => run.Blob.Dispose());
        runs = [];
    }

    private List<(SKTextBlob, Color?)> BuildRuns()
    {
        var built = new List<(SKTextBlob, Color?)>();
        var glyphs = shaped.Glyphs;
        using var builder = new SKTextBlobBuilder();
        for (int start = 0, end; start < glyphs.Count; start = end)
        {
            end = start + 1;
            while (end < glyphs.Count && shaped.AreOneRun(glyphs[start].Character, glyphs[end].Character))
                end++;

            var first = shaped.Characters[glyphs[start].Character];
            float runSize = first.SizeIn(size);
            var ids = new ushort[end - start];
            var points = new SKPoint[end - start];
            for (int i = 0; i < ids.Length; i++)
            {
                var glyph = glyphs[start + i];
                var box = boxes[glyph.Character];
                var point = new Vector2(box.Left, lines[box.Line].Baseline) + glyph.Offset * runSize;
                (ids[i], points[i]) = (glyph.Id, new SKPoint(point.X, point.Y));
            }

            using var font = first.Face.AtSize(runSize);
            builder.AddPositionedRun(ids, font, points);
            if (builder.Build() is { } blob)
                built.Add((blob, first.Style.Color));
        }

        return built;
    }
}
