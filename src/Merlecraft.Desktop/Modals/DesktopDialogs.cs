/*
 * Turns dialogs and action sheets into modals and passes the picked button to the caller as a
 * string. The three public methods build their choices and hand them to Open, which also ties
 * Escape and a click on the dimmed screen to the choice that serves as the way out.
 */
using System.Globalization;

namespace Merlecraft.Desktop;

/// <summary>Dialogs and action sheets as modals inside the window.</summary>
public sealed class DesktopDialogs : IDialogs
{
    /// <summary>
    /// The second button answers "0" and the first "1", whereas a sheet answers with the button's
    /// position.
    /// </summary>
    private const string Confirmed = "0";
    private const string Declined = "1";

    private (string Wording, ChoiceModal Modal)? latest;

    public void ShowDialog(
        string title, string message, string first, string second, Action<string> answered, bool destructive = false)
    {
        var decline = new Choice(first, () => answered(Declined));
        var confirm = new Choice(second, () => answered(Confirmed), destructive);
        Open(ChoiceModalTemplate.Dialog(title, message, decline, confirm), decline, [title, message, first, second]);
    }

    public void ShowOneButtonDialog(string title, string message, string button)
    {
        var close = new Choice(button, () => { });
        Open(ChoiceModalTemplate.Dialog(title, message, close), close, [title, message, button]);
    }

    public void ShowActionSheet(
        string title, IReadOnlyList<string> buttons, Action<string> answered, int? destructive = null)
    {
        var choices = buttons
            .Select((text, index) => new Choice(text, () => Answer(index), index == destructive))
            .ToArray();
        // The last button is the way out, so buttons must not be empty. With three buttons, Escape
        // answers "2".
        Open(ChoiceModalTemplate.Sheet(title, choices), choices[^1], [title, .. buttons]);

        void Answer(int index) => answered(index.ToString(CultureInfo.InvariantCulture));
    }

    private void Open(ChoiceModal modal, Choice wayOut, string[] texts)
    {
        // The same question asked again takes the place of the open one, so that it is answered only once.
        string wording = string.Join('\n', texts);
        // Close does not raise Cancelled, so the replaced question gets no answer. It ignores a
        // modal that has already closed, so latest need not be reset.
        if (latest?.Wording == wording)
            latest.Value.Modal.Close();

        latest = (wording, modal);
        modal.Cancelled += wayOut.Picked;
        modal.Open();
    }
}
