/*
 * Yields the rows of two measurements, the cost of a feed page and then the crowd. Measure is a
 * plain iterator, so it blocks on each asynchronous run until that has ended. The rows of the
 * crowd read its counters only after the run.
 */
namespace Merlecraft.Bench;

/// <summary>The community server over loopback: a long feed, and a crowd.</summary>
public sealed class ServerBenchmark : Benchmark
{
    public override IEnumerable<Row> Measure()
    {
        var (few, many) = FeedPageCost.MeasureAsync(100, 100_000).GetAwaiter().GetResult();
        yield return Row.Note("first feed page, 100 works", few, "ms");
        yield return Row.AtMost("first feed page, 100,000 works", many, 2 * few, "ms", "2 × 100 works");

        var crowd = new Crowd();
        var lost = crowd.RunAsync().GetAwaiter().GetResult();
        yield return Row.AtMost($"{Crowd.Size} clients for {Crowd.Seconds} s: errors", crowd.Errors, 0, "");
        yield return Row.AtMost("acknowledged works and likes lost after a restart", lost, 0, "");
        // Only requests that succeeded are in Durations: 60,000 of them in 30 s make 2,000 a
        // second.
        yield return Row.Note("requests answered", crowd.Durations.Count / (double)Crowd.Seconds, "a second");
        yield return Row.Note("99th percentile of their durations", crowd.Durations.Percentile(99), "ms");
    }
}
