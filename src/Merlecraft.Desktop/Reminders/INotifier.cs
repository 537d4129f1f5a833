namespace Merlecraft.Desktop;

/// <summary>Where the user's system shows notifications. Any thread may call it, and it never throws.</summary>
public interface INotifier
{
    void Show(Reminder reminder);

    /// <summary>Takes back what it has shown, where the system allows that.</summary>
    void Clear();
}
