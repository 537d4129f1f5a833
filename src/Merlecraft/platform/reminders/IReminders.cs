namespace Merlecraft.Platform;

/// <summary>Shows notifications later, while the app is in the background.</summary>
public interface IReminders
{
    void Schedule(Reminder reminder);

    /// <summary>Does nothing for an id that is unknown or already shown.</summary>
    void Cancel(int id);

    /// <summary>Takes away the app's notifications that are on show.</summary>
    void ClearShown();
}
