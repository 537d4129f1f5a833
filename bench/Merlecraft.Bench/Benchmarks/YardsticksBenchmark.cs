namespace Merlecraft.Bench;

/// <summary>The units that other targets are given in.</summary>
public sealed class YardsticksBenchmark : Benchmark
{
    public override IEnumerable<Row> Measure()
    {
        yield return Row.Note("one copy (16 MB)", Yardsticks.Copy, "ms");
        yield return Row.Note("median frame of the bare scene", Yardsticks.BareFrame, "ms");
    }
}
