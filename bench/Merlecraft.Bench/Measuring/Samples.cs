namespace Merlecraft.Bench;

/// <summary>Times things, and sums up series of figures.</summary>
public static class Samples
{
    /// <summary>The milliseconds that one call takes.</summary>
    public static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The milliseconds that each of several calls takes, after one call to warm up.</summary>
    public static double[] Time(int count, Action action)
    {
        action();
        return [.. Enumerable.Range(0, count).Select(_ => Time(action))];
    }

    /// <summary>
    /// The milliseconds of each of several calls of two actions, taken by turns after one call of each to warm up, so
    /// that a change in the machine's load falls on both alike.
    /// </summary>
    public static (double[] First, double[] Second) TimeByTurns(int count, Action first, Action second)
    {
        first();
        second();
        var times = Enumerable.Range(0, count).Select(_ => (Time(first), Time(second))).ToList();
        return ([.. times.Select(time => time.Item1)], [.. times.Select(time => time.Item2)]);
    }

    /// <summary>The managed bytes that one call allocates on this thread.</summary>
    public static long Allocated(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The memory of this process that is resident, in megabytes.</summary>
    public static double ResidentMegabytes() => Environment.WorkingSet / (1024.0 * 1024);

    /// <summary>The milliseconds of those frames that were drawn.</summary>
    public static IEnumerable<double> Drawn(this IEnumerable<Frame> frames) =>
        frames.Where(frame => frame.WasDrawn).Select(frame => frame.Milliseconds);

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
    }
}
