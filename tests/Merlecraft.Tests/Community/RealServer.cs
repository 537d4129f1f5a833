using Merlecraft.Server;

namespace Merlecraft.Tests;

/// <summary>The real server with an empty database, for several installations of the app to share.</summary>
internal sealed class RealServer : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private ContentServer? server;

    public RealServer() => Start();

    public string Address { get; private set; } = "http://127.0.0.1:0";

    public Scenario NewInstallation(Action? prepare = null) => new() { Server = Address, Prepare = prepare };

    /// <summary>Starts it, the second time at the address that it had before.</summary>
    public void Start()
    {
        var settings = new ServerSettings { DataDir = folder.Path, Urls = [Address] };
        server = Task.Run(() => ContentServer.StartAsync(settings)).GetAwaiter().GetResult();
        Address = server.Address;
    }

    public void Stop()
    {
        server?.Dispose();
        server = null;
    }

    public void Dispose()
    {
        Stop();
        folder.Dispose();
    }
}
