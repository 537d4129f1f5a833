using System.Collections.Concurrent;
using System.Security;
using Tmds.DBus.Protocol;

namespace Merlecraft.Desktop;

/// <summary>Shows notifications through the notification service of a Linux desktop's session bus.</summary>
/// <param name="bus">
/// The bus, or null for the session bus. Some desktops drop a notification when its sender leaves the bus, so the
/// shared connection to the session bus is used.
/// </param>
public sealed class SessionBusNotifier(DBusConnection? bus = null) : INotifier
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string ClickOnTheNotification = "default";
    private const int UsualTimeout = -1;

    private static readonly string[] Actions = [ClickOnTheNotification, ""];

    private readonly ConcurrentDictionary<uint, Reminder> shown = new();
    private readonly Lock gate = new();
    private Task? listening;

    public event Action<Reminder>? Clicked;

    private DBusConnection Bus => bus ?? DBusConnection.Session;

    public void Show(Reminder reminder) => InBackground(async () =>
    {
        // A click that came before the watch would be lost.
        await Listening();
        shown[await Bus.CallMethodAsync(Notify(reminder), static (reply, _) => reply.GetBodyReader().ReadUInt32())] =
            reminder;
    });

    public void Clear()
    {
        foreach (uint id in shown.Keys)
        {
            if (shown.TryRemove(id, out _))
                InBackground(() => Bus.CallMethodAsync(Close(id)));
        }
    }

    private MessageBuffer Notify(Reminder reminder)
    {
        using var writer = Bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(DesktopApp.Title);
        writer.WriteUInt32(0);
        writer.WriteString("applications-graphics");
        writer.WriteString(reminder.Title);
        writer.WriteString(SecurityElement.Escape(reminder.Text));
        writer.WriteArray(Actions);
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["suppress-sound"] = !reminder.Sound });
        writer.WriteInt32(UsualTimeout);
        return writer.CreateMessage();
    }

    private MessageBuffer Close(uint id)
    {
        using var writer = Bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private static void InBackground(Func<Task> call) => Task.Run(call).ContinueWith(
        failed => Log.Warning($"The desktop takes no notifications: {failed.Exception!.GetBaseException().Message}"),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted,
        TaskScheduler.Default);

    // Once for all notifications: each watch would report every click.
    private Task Listening()
    {
        lock (gate)
            return listening ??= ListenForClicks();
    }

    private async Task ListenForClicks()
    {
        MessageValueReader<(uint Id, string Action)> read = static (message, _) =>
        {
            var body = message.GetBodyReader();
            return (body.ReadUInt32(), body.ReadString());
        };
        Action<Notification<(uint Id, string Action)>> invoked = signal =>
        {
            if (signal is { HasValue: true, Value: var click } && click.Action == ClickOnTheNotification
                && shown.TryGetValue(click.Id, out var one))
                Clicked?.Invoke(one);
        };
        // Only the service itself, whoever owns its name now: any program on the bus can send a signal of that shape.
        await Bus.WatchSignalAsync(
            Service, ObjectPath, Service, "ActionInvoked", read, invoked, ObserverFlags.None, false, null);
    }
}
