using System.Diagnostics;

namespace Merlecraft.Desktop;

/// <summary>Keeps a loop at 60 turns a second. After a slow turn it does not rush to catch up.</summary>
internal sealed class TickPacer
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1.0 / 60);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan due;

    /// <summary>How long to wait from now until the next turn.</summary>
    public TimeSpan NextWait()
    {
        var now = clock.Elapsed;
        due += Interval;
        if (due < now)
            due = now;
        return due - now;
    }
}
