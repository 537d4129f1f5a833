/*
 * Does all its work in the constructor: tags are stripped, each character gets a face, and each
 * run of equal face and style is shaped, which fills in Glyphs and the characters' advances and
 * cluster starts. Faces must be chosen before runs are cut, because AreOneRun compares them.
 * Glyphs refer to positions in Characters, and SourceIndex leads from there back to the tagged
 * source.
 */
using System.Globalization;
using System.Text;

namespace Merlecraft.Engine;

/// <summary>A text without its tags, turned into glyphs. It is measured in ems, so it serves for any size.</summary>
internal sealed class ShapedText
{
    public ShapedText(string source, TextStyle style)
    {
        Characters = ReadCharacters(source, style);
        // Keeps one char for each entry of Characters, so that an index means the same in both.
        // Line feeds and tabs are shaped as spaces.
        string plain = string.Create(Characters.Length, Characters, static (span, characters) =>
        {
            for (int i = 0; i < span.Length; i++)
                span[i] = char.IsControl(characters[i].Value) ? ' ' : characters[i].Value;
        });
        ChooseFaces(plain);

        using var buffer = new HarfBuzzSharp.Buffer();
        for (int start = 0, end; start < plain.Length; start = end)
        {
            end = start + 1;
            while (end < plain.Length && AreOneRun(start, end))
                end++;
            ShapeRun(buffer, plain, start, end);
        }
    }

    public ShapedCharacter[] Characters { get; }

    /// <summary>In the order of their characters.</summary>
    public List<ShapedGlyph> Glyphs { get; } = [];

    /// <summary>Whether two characters share face, size and colour.</summary>
    public bool AreOneRun(int first, int second) =>
        Characters[first].Face == Characters[second].Face && Characters[first].Style == Characters[second].Style;

    private static ShapedCharacter[] ReadCharacters(string source, TextStyle style)
    {
        var characters = new List<ShapedCharacter>(source.Length);
        var markup = new Markup(style.Font);
        for (int i = 0; i < source.Length; i++)
        {
            // The loop adds the last step itself: for "<b>" the length is 3 and i moves on by 2
            // here.
            if (style.RichText && markup.ReadTag(source.AsSpan(i)) is > 0 and var length)
                i += length - 1;
            else if (source[i] != '\r')
                characters.Add(new ShapedCharacter { Value = source[i], SourceIndex = i, Style = markup.Style });
        }

        return [.. characters];
    }

    private static bool ClingsToPrevious(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    private void ChooseFaces(string plain)
    {
        for (int i = 0, length; i < plain.Length; i += length)
        {
            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // still advances.
            Rune.DecodeFromUtf16(plain.AsSpan(i), out var rune, out length);
            // A mark or joiner takes the face before it, since a change of face would end the run
            // and shape it apart from its base.
            var face = i > 0 && ClingsToPrevious(rune)
                ? Characters[i - 1].Face
                : Characters[i].Style.Font.FaceFor(rune.Value);
            for (int unit = i; unit < i + length; unit++)
                Characters[unit].Face = face;
        }
    }

    private void ShapeRun(HarfBuzzSharp.Buffer buffer, string plain, int start, int end)
    {
        var face = Characters[start].Face;
        buffer.ClearContents();
        // Clusters count from the start of plain, not of the run, so they index Characters
        // directly.
        buffer.AddUtf16(plain, start, end - start);
        // Set before the guess, which fills in only what is unset. Left to right makes clusters
        // rise, and the search for clusterEnd below relies on that.
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        using var language = new HarfBuzzSharp.Language(Font.FallbackLanguage);
        buffer.Language = language;
        buffer.GuessSegmentProperties();
        face.Shape(buffer);

        var glyphs = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int g = 0; g < glyphs.Length;)
        {
            int cluster = (int)glyphs[g].Cluster;
            float pen = 0;
            for (; g < glyphs.Length && glyphs[g].Cluster == cluster; g++)
            {
                // The shaper's y points up, hence the minus.
                var offset = new Vector2(pen + positions[g].XOffset, -positions[g].YOffset) * face.EmsPerUnit;
                Glyphs.Add(new ShapedGlyph((ushort)glyphs[g].Codepoint, cluster, offset));
                pen += positions[g].XAdvance;
            }

            // The next glyph's cluster ends this one, or the run's end does. A ligature over
            // characters 4 to 6 that is 1.5 ems wide gives each of them 0.5, and only character 4
            // starts a cluster.
            int clusterEnd = g < glyphs.Length ? (int)glyphs[g].Cluster : end;
            Characters[cluster].StartsCluster = true;
            float share = pen * face.EmsPerUnit / (clusterEnd - cluster);
            for (int i = cluster; i < clusterEnd; i++)
                Characters[i].Advance = Characters[i].Value == '\n' ? 0 : share;
        }
    }
}
