namespace Merlecraft.Bench;

/// <summary>Mutated record files, packages and server answers.</summary>
public sealed class MutationsBenchmark : EnduranceBenchmark
{
    public override IEnumerable<Row> Measure() => [FaultsIn("mutations", Mutations.Run(100_000, Seed))];
}
