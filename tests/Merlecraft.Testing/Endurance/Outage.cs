namespace Merlecraft.Testing;

/// <summary>How a server fails in the middle of a request that it has carried out.</summary>
public enum Outage
{
    /// <summary>The connection breaks half-way through the answer.</summary>
    Killed,

    /// <summary>The second half of the answer never comes.</summary>
    Hanging,

    /// <summary>Random bytes under the status 200.</summary>
    Garbage,
}
