namespace Merlecraft.Bench;

/// <summary>A group of rows. Every class derived from this one is found and run; nothing has to list it.</summary>
public abstract class Benchmark
{
    /// <summary>What the command line calls it: "startup" for a class named StartupBenchmark.</summary>
    public string Name => GetType().Name.Replace(nameof(Benchmark), "").ToLowerInvariant();

    public static List<Benchmark> All() =>
    [
        .. typeof(Benchmark).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .Select(type => (Benchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Name),
    ];

    public abstract IEnumerable<Row> Measure();
}
