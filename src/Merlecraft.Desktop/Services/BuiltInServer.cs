using Merlecraft.Server;
using Microsoft.Data.Sqlite;

namespace Merlecraft.Desktop;

/// <summary>The real server, on loopback inside this process. It starts off the main thread.</summary>
public sealed class BuiltInServer : IDisposable
{
    private const int DatabaseCorrupt = 11;
    private const int NotADatabase = 26;

    private readonly Task<ContentServer> starting;

    public BuiltInServer(string dataFolder)
    {
        starting = Task.Run(() => StartAsync(dataFolder));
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

    // Nobody looks after this server, and without it the library would shrink to the packaged pictures for good.
    private static async Task<ContentServer> StartAsync(string dataFolder)
    {
        var settings = new ServerSettings { DataDir = dataFolder };
        try
        {
            return await ContentServer.StartAsync(settings);
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is DatabaseCorrupt or NotADatabase)
        {
            string aside = $"{dataFolder}.{Guid.NewGuid():N}{SettingsStore.DamagedSuffix}";
            Directory.Move(dataFolder, aside);
            Log.Warning($"The built-in server's data was damaged and has been set aside as {aside}.");
            return await ContentServer.StartAsync(settings);
        }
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
