namespace Merlecraft.Bench;

/// <summary>What the main menu costs while nothing moves.</summary>
public sealed class IdleBenchmark : Benchmark
{
    public override IEnumerable<Row> Measure()
    {
        List<Frame> frames = [];
        using var scenario = new Scenario { Surface = Surface.Gpu };
        scenario.Play(app =>
        {
            app.WaitFor(ViewKeys.MainMenu);
            app.WaitUntilGone(ViewKeys.LoadingScreen);
            app.Settle();
            frames = app.Record(() => app.Wait(2));
        });

        yield return Row.AtMost("draws in 2 s", frames.Count(frame => frame.WasDrawn), 0, "");
        yield return Row.AtMost("allocation per tick", frames.Average(frame => frame.AllocatedBytes), 0, "B");
        StillTheCarousel(scenario.AppFolder);
        yield return Row.Under("share of one core", ShareOfOneCore(scenario.DataDirectory) * 100, 3, "%");
    }

    // Promo banners take turns every few seconds, which is movement. One alone stands still.
    private static void StillTheCarousel(string appFolder) => AtomicFile.Write(
        Path.Combine(appFolder, "bannersConfig.json"),
        $$"""{"version": {{int.MaxValue}}, "banners": [{"name": "today", "showDuration": 3600}]}""");

    // The program itself, with its own loop and clock, once it has loaded and compiled what it needs.
    private static double ShareOfOneCore(string dataDirectory)
    {
        using var display = new VirtualDisplay();
        using var program = AppProgram.Start(display.Address.Variables(), "--data-dir", dataDirectory);
        program.WaitForWindow(display.Address);
        Thread.Sleep(TimeSpan.FromSeconds(10));

        var span = TimeSpan.FromSeconds(10);
        var before = program.Process.TotalProcessorTime;
        Thread.Sleep(span);
        return (program.Process.TotalProcessorTime - before) / span;
    }
}
