namespace Merlecraft.Bench;

/// <summary>The server killed, hanging and answering garbage in the middle of each kind of request.</summary>
public sealed class OutagesBenchmark : EnduranceBenchmark
{
    public override IEnumerable<Row> Measure()
    {
        using var outages = new Outages();
        yield return FaultsIn("outages", outages.OneByOne(out var kinds));
        yield return Row.Note("kinds of request", kinds.Count, "");
    }
}
