using Merlecraft.Server;

namespace Merlecraft.Tests;

/// <summary>The real server with an empty database, for several installations of the app to share.</summary>
internal sealed class RealServer : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly ContentServer server;

    public RealServer() => server =
        Task.Run(() => ContentServer.StartAsync(new ServerSettings { DataDir = folder.Path })).GetAwaiter().GetResult();

    public string Address => server.Address;

    public Scenario NewInstallation(Action? prepare = null) => new() { Server = Address, Prepare = prepare };

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}
