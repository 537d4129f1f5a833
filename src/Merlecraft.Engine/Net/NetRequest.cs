using System.Text;

namespace Merlecraft.Engine;

/// <summary>
/// A request that is under way or has ended. It never throws: a failure or an error status is its
/// <see cref="Error"/>. Disposing of it abandons it. One that the main thread sends is the stage's pending work.
/// </summary>
public sealed class NetRequest : IDisposable
{
    private readonly CancellationTokenSource abandoned = new();
    private readonly Task<NetAnswer> answer;

    internal NetRequest(Func<CancellationToken, Task<NetAnswer>> send)
    {
        answer = Task.Run(() => send(abandoned.Token));
        Stage.CurrentOrNull?.Track(answer);
    }

    /// <summary>Completes, and never fails, when the request ends.</summary>
    public Task Completion => answer;

    public bool IsDone => answer.IsCompleted;

    /// <summary>Why the request failed; null while it runs and when it succeeded.</summary>
    public string? Error => Answer.Error;

    /// <summary>The answer's body; empty unless the request succeeded.</summary>
    public byte[] Bytes => Answer.Body;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    private NetAnswer Answer => IsDone ? answer.Result : NetAnswer.None;

    /// <summary>A header of the answer, whatever the case of its name, or null.</summary>
    public string? Header(string name) => Answer.Headers.GetValueOrDefault(name);

    public void Dispose() => _ = abandoned.CancelAsync();
}
