namespace Merlecraft.Bench;

/// <summary>A group that counts faults instead of time. MERLECRAFT_SEED chooses other random trials.</summary>
public abstract class EnduranceBenchmark : Benchmark
{
    protected static int Seed =>
        int.TryParse(Environment.GetEnvironmentVariable("MERLECRAFT_SEED"), out int seed) ? seed : 1;

    /// <summary>Prints the faults in full, and gives the row that counts them.</summary>
    protected static Row FaultsIn(string trials, Findings findings)
    {
        findings.Faults.ForEach(fault => Console.WriteLine($"{fault}\n"));
        return Row.AtMost($"faults in {findings.Trials:N0} {trials}", findings.Faults.Count, 0, "");
    }
}
