namespace Merlecraft.Desktop;

/// <summary>The dialog that takes a name and a passphrase. It is open until a login works or is given up.</summary>
public sealed class LoginModal : HostModal
{
    private readonly List<(Action<bool> ShowFocus, TextField? Field, Action Confirm)> stops = [];
    private int focused;

    /// <summary>The user wants to log in with a name and a passphrase, and waits for the outcome.</summary>
    public event Action<string, string>? Submitted;

    public bool IsWaiting { get; private set; }

    internal TextField Name { get; set; } = null!;

    internal TextField Passphrase { get; set; } = null!;

    /// <summary>Shows why the last attempt failed, or nothing for the empty text.</summary>
    internal Action<string> ShowReason { get; set; } = _ => { };

    internal Action<bool> ShowWaiting { get; set; } = _ => { };

    private TextField? Typing => IsWaiting ? null : stops[focused].Field;

    public void Submit()
    {
        if (IsWaiting || !IsOpen)
            return;
        if (Name.Text.Trim() == "")
        {
            Refuse(LoginRefusal.NoName);
        }
        else if (Passphrase.Text == "")
        {
            Refuse(LoginRefusal.NoPassphrase);
        }
        else
        {
            ShowReason("");
            ShowWaiting(IsWaiting = true);
            Submitted?.Invoke(Name.Text, Passphrase.Text);
        }
    }

    /// <summary>Says why an attempt failed, and puts the user into the field that needs another try.</summary>
    public void Refuse(LoginRefusal refusal)
    {
        ShowWaiting(IsWaiting = false);
        ShowReason(refusal.Text);
        if (refusal.Blames != LoginRefusal.Culprit.Neither)
            Enter(refusal.Blames == LoginRefusal.Culprit.Name ? Name : Passphrase);
    }

    public override void OnKey(Key key, bool shift)
    {
        if (Typing is { IsComposing: true })
            return;

        switch (key)
        {
            case Key.Escape:
                Cancel();
                break;
            case Key.Tab or Key.Down or Key.Up:
                bool backwards = key == Key.Up || (key == Key.Tab && shift);
                Focus((focused + (backwards ? stops.Count - 1 : 1)) % stops.Count);
                Typing?.Press(Key.SelectAll);
                break;
            case Key.Enter when Typing == Name && Name.Text != "" && Passphrase.Text == "":
                Enter(Passphrase);
                break;
            case Key.Enter:
                stops[focused].Confirm();
                break;
            default:
                Typing?.Press(key, shift);
                break;
        }
    }

    public override void OnText(string text) => Typing?.Type(text);

    public override void OnComposition(string text) => Typing?.Compose(text);

    /// <summary>Adds a field to the round that Tab makes.</summary>
    internal TextField AddStop(TextField field)
    {
        int index = stops.Count;
        stops.Add((hasFocus => field.IsFocused = hasFocus, field, Submit));
        field.Pressed += () => Focus(index);
        field.Edited += () => ShowReason("");
        return field;
    }

    internal void AddStop(Action<bool> showFocus, Action confirm) => stops.Add((showFocus, null, confirm));

    protected override void OnWake() => Focus(0);

    protected override void OnClosed()
    {
        Name.IsFocused = Passphrase.IsFocused = false;
        Object.Stage.Host.SetTextField(null);
    }

    private void Enter(TextField field)
    {
        Focus(stops.FindIndex(stop => stop.Field == field));
        field.Press(Key.SelectAll);
    }

    private void Focus(int index)
    {
        // Ending the typing makes an input method drop what it was composing for the field that is left.
        if (index != focused)
            Object.Stage.Host.SetTextField(null);
        focused = index;
        for (int i = 0; i < stops.Count; i++)
            stops[i].ShowFocus(i == index);
    }
}
