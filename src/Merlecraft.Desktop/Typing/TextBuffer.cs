using System.Globalization;

namespace Merlecraft.Desktop;

/// <summary>
/// One line of text that is being edited, with its caret and selection. Positions count the characters that a reader
/// sees, so an emoji or a letter with its accent is never cut in two.
/// </summary>
public sealed class TextBuffer(int maxLength)
{
    private List<string> characters = [];
    private int anchor;

    public string Text => string.Concat(characters);

    public IReadOnlyList<string> Characters => characters;

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public string Selection => string.Concat(characters[SelectionStart..SelectionEnd]);

    public static List<string> Split(string text)
    {
        List<string> split = [];
        for (var elements = StringInfo.GetTextElementEnumerator(text); elements.MoveNext();)
            split.Add(elements.GetTextElement());
        return split;
    }

    /// <param name="select">Whether the selection stretches to the new place, instead of ending.</param>
    public void MoveTo(int position, bool select = false)
    {
        Caret = Math.Clamp(position, 0, characters.Count);
        if (!select)
            anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, characters.Count);

    /// <summary>Puts as much of a text as fits in place of the selection, without line breaks and the like.</summary>
    public void Insert(string text)
    {
        string before = string.Concat(characters[..SelectionStart]);
        string after = string.Concat(characters[SelectionEnd..]);
        int room = maxLength - (characters.Count - (SelectionEnd - SelectionStart));
        string typed = string.Concat(Split(string.Concat(text.Where(unit => !char.IsControl(unit)))).Take(room));

        // What is typed may join its neighbours, as an accent does.
        characters = Split(before + typed + after);
        MoveTo(Split(before + typed).Count);
    }

    /// <summary>Acts on a key that moves the caret or deletes; any other does nothing.</summary>
    public void Press(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left:
                MoveTo(HasSelection && !shift ? SelectionStart : Caret - 1, shift);
                break;
            case Key.Right:
                MoveTo(HasSelection && !shift ? SelectionEnd : Caret + 1, shift);
                break;
            case Key.Home:
                MoveTo(0, shift);
                break;
            case Key.End:
                MoveTo(characters.Count, shift);
                break;
            case Key.SelectAll:
                SelectAll();
                break;
            case Key.Backspace or Key.Delete:
                if (!HasSelection)
                    MoveTo(key == Key.Backspace ? Caret - 1 : Caret + 1, select: true);
                Insert("");
                break;
        }
    }
}
