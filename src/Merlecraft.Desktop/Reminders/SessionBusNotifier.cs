using System.Collections.Concurrent;
using System.Security;
using Tmds.DBus.Protocol;

namespace Merlecraft.Desktop;

/// <summary>Shows notifications through the notification service of a Linux desktop's session bus.</summary>
public sealed class SessionBusNotifier : INotifier
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int UsualTimeout = -1;

    private readonly ConcurrentQueue<uint> shown = new();

    // Some desktops drop a notification when its sender leaves the bus, so the shared connection is used.
    private static DBusConnection Bus => DBusConnection.Session;

    public void Show(Reminder reminder) => InBackground(async () => shown.Enqueue(
        await Bus.CallMethodAsync(Notify(reminder), static (reply, _) => reply.GetBodyReader().ReadUInt32())));

    public void Clear()
    {
        while (shown.TryDequeue(out uint id))
        {
            uint closing = id;
            InBackground(() => Bus.CallMethodAsync(Close(closing)));
        }
    }

    private static MessageBuffer Notify(Reminder reminder)
    {
        using var writer = Bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(DesktopApp.Title);
        writer.WriteUInt32(0);
        writer.WriteString("applications-graphics");
        writer.WriteString(reminder.Title);
        writer.WriteString(SecurityElement.Escape(reminder.Text));
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["suppress-sound"] = !reminder.Sound });
        writer.WriteInt32(UsualTimeout);
        return writer.CreateMessage();
    }

    private static MessageBuffer Close(uint id)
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
}
