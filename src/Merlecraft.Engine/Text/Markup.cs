/*
 * Turns the tags of one text into a running style. The caller offers the rest of the text at each
 * position to ReadTag, which passes a tag's lower-cased inside to Apply and then rebuilds Style
 * from the two counters and two stacks. That state carries over from tag to tag, so an instance
 * serves a single text, read from front to back.
 */
using System.Globalization;

namespace Merlecraft.Engine;

/// <summary>Reads the tags b, i, color and size as a text goes by. Anything else in angle brackets is text.</summary>
internal sealed class Markup(Font font)
{
    private const float LargestSize = 1000;

    private readonly Stack<Color> colors = new();
    private readonly Stack<float> sizes = new();
    /// <summary>
    /// Counted rather than flagged, so that nested bold ends only at its outermost closing tag.
    /// </summary>
    private int bold;
    private int italic;

    /// <summary>The style after the tags read so far.</summary>
    public CharacterStyle Style { get; private set; } = new(font);

    /// <summary>Applies the tag that <paramref name="text"/> starts with and gives its length, or 0 for none.</summary>
    public int ReadTag(ReadOnlySpan<char> text)
    {
        if (text is not ['<', .. var rest])
            return 0;

        // Stopping at a second opening bracket keeps a stray one as text: in "<3 <b>" the first
        // gives 0 and the tag after it is still found.
        int end = rest.IndexOfAny('<', '>');
        if (end < 0 || rest[end] != '>' || !Apply(rest[..end].ToString().ToLowerInvariant()))
            return 0;

        var styled = bold > 0 ? font.Emboldened : font;
        Style = new CharacterStyle(
            italic > 0 ? styled.Slanted : styled,
            sizes.Count > 0 ? sizes.Peek() : null,
            colors.Count > 0 ? colors.Peek() : null);
        // Adds the two brackets, which end leaves out: "<b>" has end 1 and length 3.
        return end + 2;
    }

    private bool Apply(string tag)
    {
        switch (tag.Split('=', 2))
        {
            case ["b"]:
                bold++;
                return true;
            // With nothing open the guard fails and the tag falls through to default, so it stays
            // visible as text.
            case ["/b"] when bold > 0:
                bold--;
                return true;
            case ["i"]:
                italic++;
                return true;
            case ["/i"] when italic > 0:
                italic--;
                return true;
            case ["color", var value] when ParseColor(value.Trim('"')) is { } color:
                colors.Push(color);
                return true;
            case ["/color"]:
                return colors.TryPop(out _);
            case ["size", var value] when float.TryParse(value, CultureInfo.InvariantCulture, out float size)
                && size is > 0 and <= LargestSize:
                sizes.Push(size);
                return true;
            case ["/size"]:
                return sizes.TryPop(out _);
            default:
                return false;
        }
    }

    private static Color? ParseColor(string value)
    {
        if (Color.TryParse(value, out var color))
            return color;

        // FromName doesn't throw on an unknown name but returns a colour that isn't a known one.
        var named = System.Drawing.Color.FromName(value);
        return named.IsKnownColor ? Color.FromBytes(named.R, named.G, named.B, named.A) : null;
    }
}
