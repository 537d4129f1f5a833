/*
 * Builds its timed waits on one private delay, which a routine on the Invoker component completes,
 * so the Invoker must have woken first.
 */
namespace QuorraTools;

/// <summary>Waits that can be awaited. They count the frames' real time, and end on the main thread.</summary>
public static class TaskHelper
{
    private const int PollMilliseconds = 2;
    private const int TickMilliseconds = 10;

    public static async Task WaitUntil(Func<bool> condition)
    {
        // Tested before the first delay, so a condition that already holds costs no wait.
        while (!condition())
            await Delay(PollMilliseconds);
    }

    public static Task WaitWhile(Func<bool> condition) => WaitUntil(() => !condition());

    public static Task WaitTick() => Delay(TickMilliseconds);

    /// <summary>
    /// Cancelling ends the caller's wait, while the timer runs on. Fractions of a millisecond are
    /// cut: 0.0015 becomes 1.
    /// </summary>
    public static Task WaitTime(float seconds, CancellationToken cancellation = default) =>
        seconds <= 0 ? Task.CompletedTask : Delay((int)(seconds * 1000)).WaitAsync(cancellation);

    private static Task Delay(int milliseconds)
    {
        var elapsed = new TaskCompletionSource();
        Invoker.Instance.After(Wait.RealSeconds(milliseconds / 1000f), elapsed.SetResult);
        return elapsed.Task;
    }
}
