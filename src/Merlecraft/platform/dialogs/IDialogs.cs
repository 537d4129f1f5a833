namespace Merlecraft.Platform;

/// <summary>
/// The platform's own dialogs, which lie above every view and take all input. Answers are decimal texts.
/// </summary>
public interface IDialogs
{
    /// <param name="answered">Gets "0" for the second, confirming button; "1" for the first or a dismissal.</param>
    /// <param name="destructive">Whether confirming loses something for good.</param>
    void ShowDialog(
        string title, string message, string first, string second, Action<string> answered, bool destructive = false);

    void ShowOneButtonDialog(string title, string message, string button);

    /// <param name="buttons">The last one cancels, and a dismissal counts as a tap on it.</param>
    /// <param name="answered">Gets the index of the tapped button.</param>
    /// <param name="destructive">The index of a button that loses something for good.</param>
    void ShowActionSheet(string title, IReadOnlyList<string> buttons, Action<string> answered, int? destructive = null);
}
