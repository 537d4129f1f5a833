using Merlecraft.Server;
using Microsoft.Data.Sqlite;

namespace Merlecraft.Desktop;

/// <summary>The real server, on loopback inside this process. It starts off the main thread once asked to.</summary>
public sealed class BuiltInServer(string dataFolder) : IDisposable
{
    private const int DatabaseCorrupt = 11;
    private const int NotADatabase = 26;

    private readonly TaskCompletionSource<Uri> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<ContentServer>? starting;

    /// <summary>Completes once the server listens, and fails when it cannot start.</summary>
    public Task<Uri> Address => address.Task;

    /// <summary>Only the first call has an effect.</summary>
    public void Start()
    {
        if (starting is not null)
            return;
        starting = Task.Run(() => StartAsync(dataFolder));
        _ = AnnounceAddressAsync(starting);
    }

    public void Dispose()
    {
        if (starting is null)
        {
            address.TrySetException(new ObjectDisposedException(nameof(BuiltInServer)));
            return;
        }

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

    private async Task AnnounceAddressAsync(Task<ContentServer> server)
    {
        try
        {
            address.SetResult(new Uri((await server.ConfigureAwait(false)).Address));
        }
        catch (Exception failure)
        {
            Log.Error($"The built-in server could not start: {failure.Message}");
            address.SetException(failure);
        }
    }
}
