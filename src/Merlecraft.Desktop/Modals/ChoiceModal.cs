namespace Merlecraft.Desktop;

/// <summary>A modal that closes with one of its choices, picked by pointer or by Tab, the arrows and Enter.</summary>
public sealed class ChoiceModal : HostModal
{
    private readonly List<(Action Picked, Action<bool> ShowFocus)> choices = [];
    private int focused = -1;

    /// <summary>Adds a choice, and gives the button that picks it.</summary>
    public Button AddChoice(Action picked, Action<bool> showFocus)
    {
        int index = choices.Count;
        choices.Add((picked, showFocus));
        return new Button(() => Pick(index));
    }

    public override void OnKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Tab or Key.Down or Key.Right or Key.Up or Key.Left:
                MoveFocus(backwards: key is Key.Up or Key.Left || (key == Key.Tab && shift));
                break;

            // Nothing has the focus at first, so a stray Enter cannot confirm a deletion.
            case Key.Enter when focused >= 0 || choices.Count == 1:
                Pick(Math.Max(0, focused));
                break;
            default:
                base.OnKey(key, shift);
                break;
        }
    }

    private void MoveFocus(bool backwards)
    {
        focused = (backwards ? Math.Max(0, focused) + choices.Count - 1 : focused + 1) % choices.Count;
        for (int i = 0; i < choices.Count; i++)
            choices[i].ShowFocus(i == focused);
    }

    private void Pick(int index)
    {
        if (!IsOpen)
            return;
        Close();
        choices[index].Picked();
    }
}
