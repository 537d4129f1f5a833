using Merlecraft.Desktop;

namespace Merlecraft.Testing;

/// <summary>Stands in for the user's system, and records what the app asked of it.</summary>
public sealed class FakeUserSystem : INotifier
{
    /// <summary>What the app has had other programs open.</summary>
    public List<Uri> Launched { get; } = [];

    /// <summary>The notifications that are on show.</summary>
    public List<Reminder> Notifications { get; } = [];

    void INotifier.Show(Reminder reminder) => Notifications.Add(reminder);

    void INotifier.Clear() => Notifications.Clear();

    /// <summary>The PNG images that the app has put on the clipboard.</summary>
    public List<byte[]> CopiedImages { get; } = [];

    internal UserSystem InPlaceOfTheReal() => new()
    {
        UseKeyring = false,
        Notifier = this,
        Launch = Launched.Add,
        CopyImage = png =>
        {
            CopiedImages.Add(png);
            return true;
        },
    };
}
