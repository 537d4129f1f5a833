using System.Collections.Concurrent;

namespace Merlecraft.Bench;

/// <summary>Random acts over all screens, shared out among monkeys with an installation each.</summary>
public sealed class MonkeyBenchmark : EnduranceBenchmark
{
    private const int Monkeys = 8;
    private const int Acts = 50_000;

    public override IEnumerable<Row> Measure()
    {
        ConcurrentQueue<MonkeyReport> reports = [];
        var findings = Findings.Of([.. Enumerable.Range(Seed * 100, Monkeys)], seed =>
        {
            var report = Monkey.Run(Acts / Monkeys, seed);
            reports.Enqueue(report);
            new Findings(1, report.Faults).RequireNoFault();
        });

        var screens = reports.SelectMany(report => report.ActsByScreen).ToLookup(pair => pair.Key, pair => pair.Value);
        yield return FaultsIn("random acts", findings with { Trials = screens.Sum(screen => screen.Sum()) });
        foreach (var screen in screens.OrderByDescending(screen => screen.Sum()))
            yield return Row.Note($"  on {screen.Key}", screen.Sum(), "");
        var controls = reports.SelectMany(report => report.TapsByControl.Keys).Distinct();
        yield return Row.Note("kinds of control tapped", controls.Count(), "");

        // Up to 15 MB come and go with the uploads: pooled buffers, which are let go only after an idle minute.
        yield return Row.AtMost("growth of managed memory", Growth(weight => weight.ManagedMegabytes), 20, "MB");
        yield return Row.AtMost("growth of native memory", Growth(weight => weight.NativeMegabytes), 40, "MB");
        yield return Row.AtMost("growth of the scene", Growth(weight => weight.SceneObjects), 300, "objects");

        double Growth(Func<Weight, double> figure) => reports.Max(report => report.Growth(figure));
    }
}
