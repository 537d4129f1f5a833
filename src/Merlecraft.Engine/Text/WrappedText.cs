namespace Merlecraft.Engine;

/// <summary>A shaped text broken into lines at one size and width.</summary>
internal sealed class WrappedText
{
    /// <summary>Lets a text fit the very width that it was measured at, whatever the rounding on the way.</summary>
    private const float Slack = 0.01f;

    private readonly ShapedCharacter[] characters;
    private readonly TextStyle style;

    public WrappedText(ShapedText text, TextStyle style, float maxWidth)
    {
        characters = text.Characters;
        this.style = style;

        int start = 0;
        while (start < characters.Length)
        {
            int end = FindLineEnd(start, maxWidth + Slack);
            AddLine(start, end);
            start = end;
        }

        if (characters is [] or [.., { Value: '\n' }])
            AddLine(start, start);
    }

    /// <summary>Not yet aligned, and with ranges that count shaped characters.</summary>
    public List<TextLine> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height => Lines[^1].Top + Lines[^1].Height;

    public bool BreaksInsideWord { get; private set; }

    public bool Fits(Vector2 box) => Width <= box.X + Slack && Height <= box.Y + Slack;

    private int FindLineEnd(int start, float maxWidth)
    {
        int lastBreak = start, lastCluster = start;
        float pen = 0;
        for (int i = start; i < characters.Length; i++)
        {
            ref var character = ref characters[i];
            if (character.Value == '\n')
                return i + 1;

            if (i > start && character.StartsCluster)
            {
                lastCluster = i;
                if (BreakRules.AllowsBreak(characters[i - 1].Value, character.Value))
                    lastBreak = i;
            }

            pen += character.WidthIn(style.Size);
            if (pen <= maxWidth || lastCluster == start || BreakRules.IsSpace(character.Value))
                continue;
            if (lastBreak > start)
                return lastBreak;

            BreaksInsideWord = true;
            return lastCluster;
        }

        return characters.Length;
    }

    private void AddLine(int start, int end)
    {
        float pen = 0, width = 0, size = start == end ? style.Size : 0;
        foreach (ref var character in characters.AsSpan(start..end))
        {
            pen += character.WidthIn(style.Size);
            size = Math.Max(size, character.SizeIn(style.Size));
            if (!BreakRules.IsSpace(character.Value))
                width = pen;
        }

        // Borrowed faces are left out of the height, so that a label stays put when its language changes.
        var face = style.Font.Face;
        float top = Lines is [.., var above] ? above.Top + above.Height * style.LineSpacing : 0;
        float height = (face.Ascent + face.Descent) * size;
        Lines.Add(new TextLine(start, end, 0, top, width, height, top + face.Ascent * size));
        Width = Math.Max(Width, width);
    }
}
