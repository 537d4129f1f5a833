/*
 * Finds a font size by arithmetic on a single layout made at the native size. The constructor
 * records the line height and the widths of the words and of a space; LargestFit halves the range
 * of sizes, and Fits scales those widths to count wrapped lines. A later change to the label is
 * not seen, so a new text needs a new object.
 */
namespace Kesh.Localozation;

/// <summary>
/// A label's words, measured once, so that font sizes can be tried without laying the text out again.
/// </summary>
internal sealed class MeasuredWords
{
    private readonly int nativeSize;
    private readonly float lineHeight;
    private readonly float spaceWidth;
    private readonly List<float> wordWidths = [];

    public MeasuredWords(Label label, int nativeSize)
    {
        this.nativeSize = nativeSize;
        using var layout =
            TextLayout.Create(label.Text, label.Style with { Size = nativeSize }, float.PositiveInfinity);
        lineHeight = layout.Lines[0].Height;

        string[] words = label.Text.Split(' ');
        spaceWidth = words.Length > 1 ? WidthOf(words[0].Length, 1) : 0;
        int position = 0;
        foreach (string word in words)
        {
            wordWidths.Add(WidthOf(position, word.Length));
            position += word.Length + 1;
        }

        float WidthOf(int start, int count) => layout.Glyphs.Skip(start).Take(count).Sum(glyph => glyph.Width);
    }

    /// <summary>The largest size that fits the box, or <paramref name="min"/> when none does.</summary>
    public int LargestFit(Vector2 box, int min, int max)
    {
        if (Fits(box, max))
            return max;

        // From here max is known not to fit, while min is never tested. If 16 is the largest fit
        // between 10 and 20, the middles 15, 17 and 16 narrow the range to 16 and 17, and 16 is
        // returned.
        while (max - min > 1)
        {
            int middle = (max + min) / 2;
            (min, max) = Fits(box, middle) ? (middle, max) : (min, middle);
        }

        return min;
    }

    private bool Fits(Vector2 box, int size)
    {
        float scale = (float)size / nativeSize;
        float height = MathF.Ceiling(scale * lineHeight);
        int lines = 1;
        float used = 0;
        foreach (float word in wordWidths)
        {
            // Each word is charged a space, even the last on its line, so a line needs slightly
            // more room than its visible text.
            float width = scale * (spaceWidth + word);
            if (width >= box.X)
                return false;
            if (used + width >= box.X)
                (lines, used) = (lines + 1, 0);
            used += width;
        }

        return box.Y > height * lines;
    }
}
