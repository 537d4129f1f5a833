namespace Merlecraft.Bench;

/// <summary>The app killed at random moments while it saves.</summary>
public sealed class KillsBenchmark : EnduranceBenchmark
{
    public override IEnumerable<Row> Measure()
    {
        yield return FaultsIn("kills while saving", SaveKills.Run(200, Seed, out int midWrite));
        yield return Row.Note("kills in the middle of a file", midWrite, "");
    }
}
