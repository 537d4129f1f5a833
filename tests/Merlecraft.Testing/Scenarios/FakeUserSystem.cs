using System.ComponentModel;
using Merlecraft.Desktop;

namespace Merlecraft.Testing;

/// <summary>Stands in for the user's system, and records what the app asked of it.</summary>
public sealed class FakeUserSystem : INotifier
{
    /// <summary>What the app has had other programs open.</summary>
    public List<Uri> Launched { get; } = [];

    /// <summary>The notifications that are on show.</summary>
    public List<Reminder> Notifications { get; } = [];

    public event Action<Reminder>? Clicked;

    void INotifier.Show(Reminder reminder) => Notifications.Add(reminder);

    /// <summary>Does what a click on a notification that is on show does.</summary>
    public void Click(Reminder reminder)
    {
        if (!Notifications.Contains(reminder))
            throw new StepFailedException($"\"{reminder.Title}\" is not on show.");
        Clicked?.Invoke(reminder);
    }

    void INotifier.Clear() => Notifications.Clear();

    /// <summary>Whether the system lacks programs to open addresses, files and folders.</summary>
    public bool HasNoPrograms { get; set; }

    /// <summary>The PNG images that the app has put on the clipboard.</summary>
    public List<byte[]> CopiedImages { get; } = [];

    internal UserSystem InPlaceOfTheReal() => new()
    {
        UseKeyring = false,
        Notifier = this,
        Launch = uri =>
        {
            if (HasNoPrograms)
                throw new Win32Exception("No program is set for this.");
            Launched.Add(uri);
        },
        CopyImage = png =>
        {
            CopiedImages.Add(png);
            return true;
        },
    };
}
