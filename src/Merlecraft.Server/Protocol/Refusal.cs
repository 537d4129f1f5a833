namespace Merlecraft.Server;

/// <summary>
/// Ends a request with a failure answer. The message goes to the caller, and never quotes what the caller sent.
/// </summary>
internal sealed class Refusal(Failure failure, string message) : Exception(message)
{
    public Failure Failure { get; } = failure;

    /// <summary>How many seconds a throttled caller has to wait.</summary>
    public long? RetryAfter { get; init; }
}
