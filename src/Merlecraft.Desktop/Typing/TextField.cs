/*
 * Joins keys, typed text, an input method and the pointer to one TextBuffer. Type, Compose and
 * Press change it through Edit, which raises Edited only if the text differs afterwards; the
 * pointer only moves the caret or selection. Redraw just marks the field stale, and OnLateFrame
 * then draws it once. A composition stays out of the buffer, and so out of Text, until Type
 * inserts it.
 */
namespace Merlecraft.Desktop;

/// <summary>A line to type into. Its modal gives it the focus and passes it the keys.</summary>
public sealed partial class TextField(int maxLength) : Component, IPressHandler, IDragHandler
{
    private const float DoubleClickSeconds = 0.35f;

    private readonly TextBuffer buffer = new(maxLength);
    private string composition = "";
    private (float Time, int Position)? lastPress;

    public event Action? Pressed;

    public event Action? Edited;

    public event Action<bool>? FocusChanged;

    public string Text => buffer.Text;

    /// <summary>Whether the text shows as dots and cannot be copied.</summary>
    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    /// <summary>
    /// Each assignment drops the composition and raises FocusChanged, even if the value stays the
    /// same.
    /// </summary>
    public bool IsFocused
    {
        get;
        set
        {
            (field, composition) = (value, "");
            FocusChanged?.Invoke(value);
            Redraw();
        }
    }

    /// <summary>Whether an input method is at work, to which the keys then belong.</summary>
    public bool IsComposing => composition != "";

    public void Type(string text)
    {
        composition = "";
        Edit(() => buffer.Insert(text));
    }

    public void Compose(string text)
    {
        composition = text;
        Edit(() =>
        {
            // Composing replaces the selection, as typing would, but an empty composition must
            // leave the selected text alone.
            if (IsComposing)
                buffer.Insert("");
        });
    }

    public void Press(Key key, bool shift = false) => Edit(() =>
    {
        var host = Object.Stage.Host;
        if (key == Key.Paste && host.Clipboard is { Length: > 0 } pasted)
        {
            buffer.Insert(pasted);
        }
        else if (key is Key.Copy or Key.Cut && buffer.HasSelection && !IsMasked)
        {
            host.Clipboard = buffer.Selection;
            if (key == Key.Cut)
                buffer.Insert("");
        }
        else
        {
            // Also gets a paste from an empty clipboard and a refused copy or cut, which the
            // buffer ignores.
            buffer.Press(key, shift);
        }
    });

    public void OnPointerDown(PointerEvent pointer)
    {
        Pressed?.Invoke();
        int position = PositionAt(pointer.Position);
        // Presses at 1.0 s and 1.3 s on the same position select all; at 1.4 s the second only
        // moves the caret.
        if (lastPress is var (time, at) && at == position && Time.RealElapsed - time < DoubleClickSeconds)
            buffer.SelectAll();
        else
            buffer.MoveTo(position);
        lastPress = (Time.RealElapsed, position);
        Redraw();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        buffer.MoveTo(PositionAt(pointer.Position), select: true);
        Redraw();
    }

    private void Edit(Action change)
    {
        string before = Text;
        change();
        Redraw();
        if (Text != before)
            Edited?.Invoke();
    }
}
