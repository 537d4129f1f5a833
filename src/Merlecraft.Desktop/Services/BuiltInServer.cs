using Merlecraft.Server;

namespace Merlecraft.Desktop;

/// <summary>The real server, on loopback inside this process. It starts off the main thread.</summary>
public sealed class BuiltInServer : IDisposable
{
    private readonly Task<ContentServer> starting;

    public BuiltInServer(string dataFolder)
    {
        starting = Task.Run(() => ContentServer.StartAsync(new ServerSettings { DataDir = dataFolder }));
        Address = Task.Run(WaitForAddressAsync);
    }

    /// <summary>Completes once the server listens, and fails when it cannot start.</summary>
    public Task<Uri> Address { get; }

    public void Dispose()
    {
        Task.WhenAny(starting).GetAwaiter().GetResult();
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();
    }

    private async Task<Uri> WaitForAddressAsync()
    {
        try
        {
            return new Uri((await starting).Address);
        }
        catch (Exception failure)
        {
            Log.Error($"The built-in server could not start: {failure.Message}");
            throw;
        }
    }
}
