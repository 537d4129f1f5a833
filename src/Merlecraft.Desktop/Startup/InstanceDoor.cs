using System.Net.Sockets;
using System.Text;

namespace Merlecraft.Desktop;

/// <summary>
/// Where the instance that has a data folder hears of a second start on it. The second start sends its link, or
/// nothing, and closes its side; the instance answers once it has handled that on the main thread.
/// </summary>
public sealed class InstanceDoor : IDisposable
{
    private const int LongestLink = 64 * 1024;
    private const string Handled = "ok";

    // Long enough for a frame of a busy start, short enough that whoever started the second one is not kept waiting.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string path;
    private readonly Socket? listener;
    private readonly CancellationTokenSource closing = new();

    /// <summary>
    /// Listens in the data folder, which the caller must hold, from as soon as it holds it: a second start that comes
    /// while this one is still starting waits for <see cref="Open"/>, rather than finding nobody there.
    /// </summary>
    public InstanceDoor(string root)
    {
        path = DataFolder.DoorIn(root);
        try
        {
            // Whoever left it there had the folder before, and has gone.
            File.Delete(path);
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            listener.Listen();
        }
        catch (Exception failure) when (failure is SocketException or IOException or ArgumentException)
        {
            Log.Warning($"A second start will not reach this one: {failure.Message}");
            listener?.Dispose();
            listener = null;
        }
    }

    /// <summary>Hands the link to the instance that has the folder, and waits until it has handled it.</summary>
    /// <exception cref="StartupException">That instance cannot be reached.</exception>
    public static void Knock(string root, string? link)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            {
                SendTimeout = (int)Patience.TotalMilliseconds,
                ReceiveTimeout = (int)Patience.TotalMilliseconds,
            };
            socket.Connect(new UnixDomainSocketEndPoint(DataFolder.DoorIn(root)));
            using var stream = new NetworkStream(socket);
            stream.Write(Encoding.UTF8.GetBytes(link ?? ""));
            socket.Shutdown(SocketShutdown.Send);
            if (new StreamReader(stream, Encoding.UTF8).ReadToEnd() != Handled)
                throw new IOException("it did not take the link");
        }
        catch (Exception failure) when (failure is SocketException or IOException or ArgumentException)
        {
            throw new StartupException(
                $"another instance has the data folder {root}, and cannot be reached: {failure.Message}")
            {
                ShownInMessageBox = true,
            };
        }
    }

    /// <summary>Answers second starts from now on.</summary>
    /// <param name="arrived">Is given the link, or null, by a task that waits for it to be handled.</param>
    public void Open(Func<string?, Task> arrived)
    {
        if (listener is { } door)
            _ = Task.Run(() => Answer(door, arrived));
    }

    public void Dispose()
    {
        if (listener is null)
            return;
        closing.Cancel();
        listener.Dispose();
        File.Delete(path);
    }

    private async Task Answer(Socket door, Func<string?, Task> arrived)
    {
        try
        {
            while (true)
            {
                var visitor = await door.AcceptAsync(closing.Token);
                _ = Task.Run(() => Serve(visitor, arrived));
            }
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException
            or ObjectDisposedException)
        {
            if (!closing.IsCancellationRequested)
                Log.Warning($"A second start will not reach this one any more: {failure.Message}");
        }
    }

    private async Task Serve(Socket visitor, Func<string?, Task> arrived)
    {
        using var stream = new NetworkStream(visitor, ownsSocket: true);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        patience.CancelAfter(Patience);
        try
        {
            using var received = new MemoryStream();
            var buffer = new byte[4096];
            for (int count; (count = await stream.ReadAsync(buffer, patience.Token)) > 0;)
            {
                if (received.Length + count > LongestLink)
                    throw new IOException("the link is too long");
                received.Write(buffer, 0, count);
            }

            string link = Encoding.UTF8.GetString(received.ToArray());
            await arrived(link.Length > 0 ? link : null).WaitAsync(patience.Token);
            await stream.WriteAsync(Encoding.UTF8.GetBytes(Handled), patience.Token);
        }
        catch (Exception failure) when (failure is IOException or SocketException or OperationCanceledException)
        {
            Log.Warning($"A second start was not answered: {failure.Message}");
        }
    }
}
