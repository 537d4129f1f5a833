namespace Merlecraft.Bench;

/// <summary>Each kind of stored file missing, empty, truncated and garbage.</summary>
public sealed class DamageBenchmark : EnduranceBenchmark
{
    public override IEnumerable<Row> Measure()
    {
        using var installation = new DamagedFiles();
        yield return Row.Note("kinds of stored file", installation.Files.Count, "");
        yield return FaultsIn("starts with a damaged file", installation.OneByOne(Seed));
    }
}
