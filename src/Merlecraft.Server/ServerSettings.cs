namespace Merlecraft.Server;

/// <summary>Where a server listens, what it serves and where it keeps its data.</summary>
public sealed record ServerSettings
{
    /// <summary>The folder of the database, created when missing.</summary>
    public required string DataDir { get; init; }

    /// <summary>The packed library, whose folders mirror the paths of the content addresses.</summary>
    public string ContentDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "library");

    /// <summary>Where to listen; by default on a loopback port of the system's choosing.</summary>
    public IReadOnlyList<string> Urls { get; init; } = ["http://127.0.0.1:0"];

    /// <summary>The base address to hand out in answers; without one, the address that each caller used.</summary>
    public string? PublicUrl { get; init; }

    /// <summary>The content hosts that the server list offers, in order; without any, this server.</summary>
    public IReadOnlyList<string> ContentHosts { get; init; } = [];

    /// <summary>
    /// The numbers of the device accounts that may reload the lists. A uid would not do: anyone can open another
    /// account under a uid that they have seen.
    /// </summary>
    public IReadOnlyList<long> Developers { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    internal string BaseAddress(HttpRequest request) => PublicUrl ?? $"{request.Scheme}://{request.Host}";
}
