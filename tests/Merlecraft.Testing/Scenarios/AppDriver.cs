using System.Collections.Concurrent;
using Merlecraft.Desktop;

namespace Merlecraft.Testing;

/// <summary>
/// A running app in the hands of a test. The test is on the app's main thread, between two frames, and may read and
/// call anything. Points are in logical pixels from the bottom-left corner of the 1080 by 1920 screen.
/// </summary>
public sealed partial class AppDriver
{
    private const int LogLinesInFailure = 25;

    private readonly Rig rig;
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> exceptions = new();
    private readonly List<string> allowedExceptions = [];

    internal AppDriver(Rig rig, DataFolder folder)
    {
        this.rig = rig;
        Folder = folder;
        Log.Written += entry =>
        {
            log.Enqueue(entry);
            if (entry.Level == LogLevel.Exception)
                exceptions.Enqueue(entry);
        };
    }

    public Stage Stage => rig.Stage;

    public DataFolder Folder { get; }

    public FakeUserSystem System { get; } = new();

    /// <summary>The window, in a scenario that has one.</summary>
    public RealWindow Window => (rig as GpuRig)?.Window ?? throw new StepFailedException("This scenario is headless.");

    public bool QuitRequested => rig.QuitRequested;

    /// <summary>Everything that has been logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged => [.. log];

    public bool HasLogged(string part) => log.Any(entry => entry.Message.Contains(part, StringComparison.Ordinal));

    /// <summary>Empties <see cref="Logged"/>, which would pass for a leak in a long run.</summary>
    public void ForgetLog() => log.Clear();

    /// <summary>Lets exceptions pass whose type or message contains <paramref name="part"/>.</summary>
    public void AllowException(string part) => allowedExceptions.Add(part);

    /// <summary>The screen as it is now; at the usual scale, 540 by 960.</summary>
    public SKBitmap Screenshot(float scale = 0.5f) => rig.Screenshot(scale);

    /// <summary>Writes the screen to artifacts/test-results/NAME.png to be looked at, and gives the path.</summary>
    public string SaveScreenshot(string name, float scale = 0.5f)
    {
        using var picture = Screenshot(scale);
        return ImageAssert.Save(picture, name);
    }

    /// <summary>Runs a whole play, and adds to its failure what the app showed and logged.</summary>
    internal void Explaining(Action play)
    {
        try
        {
            Stage.Invoke(play);
            FailOnLoggedException();
        }
        catch (Exception failure)
        {
            var lastLines = log.TakeLast(LogLinesInFailure).Select(entry => $"  {entry.Level}: {entry.Message}");
            throw new StepFailedException(
                $"{failure}\n{DescribeScreen()}\nThe log ends:\n{string.Join('\n', lastLines)}");
        }
    }

    private string DescribeScreen()
    {
        if (Stage.Root.IsDestroyed)
            return "The app has quit.";

        var controls = LiveComponents<Control>().Select(control => control.Object.Name).Distinct();
        return $"Screen: {SaveScreenshot($"failure-{Environment.ProcessId}")}\n"
            + $"Controls: {string.Join(", ", controls)}\nTexts: {string.Join(" | ", Texts)}";
    }

    private void FailOnLoggedException()
    {
        while (exceptions.TryDequeue(out var entry))
            FailUnlessAllowed(entry);
    }

    private void FailUnlessAllowed(LogEntry entry)
    {
        if (!allowedExceptions.Exists(part => entry.Message.Contains(part, StringComparison.Ordinal)))
            throw new StepFailedException($"The app logged an exception: {entry.StackTrace}");
    }
}
