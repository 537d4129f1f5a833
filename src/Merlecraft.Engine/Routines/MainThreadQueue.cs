using System.Collections.Concurrent;

namespace Merlecraft.Engine;

/// <summary>Hands actions, and the continuations of <c>await</c>, from any thread to the frame.</summary>
internal sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> actions = new();

    public void Post(Action action) => actions.Enqueue(action);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        for (int left = actions.Count; left > 0 && actions.TryDequeue(out var action); left--)
            Guard.Run(action);
    }

    /// <summary>Makes this the thread's context until the scope is disposed of.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
