namespace Merlecraft.Desktop;

/// <summary>Where the user's system shows notifications. Any thread may call it, and it never throws.</summary>
public interface INotifier
{
    /// <summary>Raised, on any thread, when the user clicks a notification that is on show.</summary>
    event Action<Reminder>? Clicked;

    void Show(Reminder reminder);

    /// <summary>Takes back what it has shown, where the system allows that.</summary>
    void Clear();
}
