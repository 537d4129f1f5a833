namespace Merlecraft.Engine;

/// <summary>Lets identical requests out one at a time with a pause between them, so that no retry loop spins.</summary>
internal sealed class RepeatThrottle(TimeProvider clock)
{
    private static readonly TimeSpan s_pause = TimeSpan.FromSeconds(1);

    /// <summary>For each request, the moment at which the last one in its line lets the next one go.</summary>
    private readonly Dictionary<string, Task> lines = [];

    public async Task<T> InTurnAsync<T>(string key, Func<Task<T>> send, CancellationToken abandoned)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task turn;
        lock (lines)
        {
            turn = lines.GetValueOrDefault(key, Task.CompletedTask);
            lines[key] = released.Task;
        }

        bool wasSent = false;
        try
        {
            await turn.WaitAsync(abandoned);
            wasSent = true;
            return await send();
        }
        finally
        {
            _ = ReleaseAsync(key, released, after: wasSent ? Task.Delay(s_pause, clock) : turn);
        }
    }

    private async Task ReleaseAsync(string key, TaskCompletionSource released, Task after)
    {
        await after;
        lock (lines)
        {
            if (lines[key] == released.Task)
                lines.Remove(key);
        }

        released.SetResult();
    }
}
