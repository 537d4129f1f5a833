using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Merlecraft.Testing;

/// <summary>
/// A desktop's notification service on a session bus of its own, which a test can click. The bus ends with it.
/// </summary>
public sealed class NotificationService : IPathMethodHandler, IDisposable
{
    private const string Name = "org.freedesktop.Notifications";

    private readonly ChildProcess bus;
    private readonly DBusConnection connection;
    private uint lastId;

    public NotificationService()
    {
        bus = new ChildProcess("dbus-daemon", ["--session", "--nofork", "--nopidfile", "--print-address=1"]);
        // The bus may complain first, that it cannot have as many files open as it would like.
        bus.WaitUntil(() => bus.Lines.Any(IsAddress), "the bus is up");
        Address = bus.Lines.First(IsAddress);

        static bool IsAddress(string line) => line.Contains(",guid=", StringComparison.Ordinal);
        connection = Connect();
        connection.AddMethodHandler(this);
        connection.RequestNameAsync(Name).Wait();
    }

    /// <summary>Whether this system can have one. Tests that need it are skipped elsewhere.</summary>
    public static bool IsSupported => OperatingSystem.IsLinux();

    public string Address { get; }

    /// <summary>The title and the actions of every notification on show, by id.</summary>
    public ConcurrentDictionary<uint, (string Title, string[] Actions)> Shown { get; } = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>A program's own connection to the bus.</summary>
    public DBusConnection Connect()
    {
        var client = new DBusConnection(Address);
        client.ConnectAsync().AsTask().Wait();
        return client;
    }

    /// <summary>
    /// Does what a click on a notification does, or on one of its buttons; or, given another program's connection,
    /// sends that program's imitation of it.
    /// </summary>
    public void Click(uint id, string action = "default", DBusConnection? from = null)
    {
        var sender = from ?? connection;
        using var writer = sender.GetMessageWriter();
        writer.WriteSignalHeader(null, Path, Name, "ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString(action);
        sender.TrySendMessage(writer.CreateMessage());
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var reader = context.Request.GetBodyReader();
        switch (context.Request.MemberAsString)
        {
            case "Notify":
                reader.ReadString();
                reader.ReadUInt32();
                reader.ReadString();
                string title = reader.ReadString();
                reader.ReadString();
                uint id = Interlocked.Increment(ref lastId);
                Shown[id] = (title, reader.ReadArrayOfString());
                using (var reply = context.CreateReplyWriter("u"))
                {
                    reply.WriteUInt32(id);
                    context.Reply(reply.CreateMessage());
                }

                break;
            case "CloseNotification":
                Shown.TryRemove(reader.ReadUInt32(), out _);
                using (var reply = context.CreateReplyWriter(""))
                    context.Reply(reply.CreateMessage());
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose()
    {
        connection.Dispose();
        bus.Dispose();
    }
}
