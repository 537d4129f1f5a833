/*
 * Compares the time from starting a process to its first frame for the app and for an empty
 * window. Measure is the parent's side: it starts this assembly again with "--first-frame" and
 * reads the child's output. ShowFirstFrame is the child's side, and the line written by Announce
 * joins the two.
 */
namespace Merlecraft.Bench;

/// <summary>From the start of a process to its first frame: the app's against that of an empty window.</summary>
public sealed class StartupBenchmark : Benchmark
{
    private const int Rounds = 7;

    public override IEnumerable<Row> Measure()
    {
        using var display = new VirtualDisplay();
        using var data = new TemporaryFolder();
        List<double> bare = [], app = [];
        // The two take turns, so that a change in load falls on both. The app's rounds share one
        // data folder, so later ones start with what earlier ones left there.
        for (int round = 0; round < Rounds; round++)
        {
            bare.Add(TimeToFirstFrame(display.Address, "--first-frame"));
            app.Add(TimeToFirstFrame(display.Address, "--first-frame", data.Path));
        }

        yield return Row.Note("first frame of the bare window", bare.Median(), "ms");
        yield return Row.AtMost("first frame of the app", app.Median(), 1.5 * bare.Median(), "ms", "1.5 × bare window");
    }

    /// <summary>The child's side: shows one frame, of the app when it is given a data folder, and says so.</summary>
    public static void ShowFirstFrame(string? dataDirectory)
    {
        if (dataDirectory is null)
            ShowBareWindow();
        else
            DesktopProgram.Run(new LaunchOptions { DataDirectory = dataDirectory }, host => host.Shown += Announce);
    }

    private static void ShowBareWindow()
    {
        using var window = new SdlWindow("Bare window", new Vector2(1080, 1920));
        window.BeginFrame().Canvas.Clear(SKColors.White);
        window.Present();
        Announce();
    }

    private static void Announce() => Console.WriteLine($"shown {Stopwatch.GetTimestamp()}");

    private static double TimeToFirstFrame(DisplayAddress display, params string[] arguments)
    {
        long start = Stopwatch.GetTimestamp();
        using var child = ChildProcess.StartManaged(typeof(Benchmark).Assembly, arguments, display.Variables());
        string? line = null;
        child.WaitUntil(() => (line = child.Lines.FirstOrDefault(IsAnnouncement)) is not null, "its first frame");
        child.Terminate();
        child.WaitForExit();
        // The end is the child's own timestamp, the second word of its line, so the parent's delay
        // in noticing the line is not counted.
        return Stopwatch.GetElapsedTime(start, long.Parse(line!.Split(' ')[1])).TotalMilliseconds;

        static bool IsAnnouncement(string line) => line.StartsWith("shown ", StringComparison.Ordinal);
    }
}
