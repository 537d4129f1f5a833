namespace Merlecraft.Server;

/// <summary>Replaces the host's default lifetime, which would take over Ctrl+C and SIGTERM.</summary>
internal sealed class PassiveLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
