using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Merlecraft.Testing;

/// <summary>A program started by a test, whose output is kept. Disposing of it ends the program.</summary>
public sealed class ChildProcess : IDisposable
{
    private const int SigTerm = 15;

    private readonly ConcurrentQueue<string> lines = new();

    public ChildProcess(
        string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        Process = Process.Start(start)!;
        Process.OutputDataReceived += Keep;
        Process.ErrorDataReceived += Keep;
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>The lines written so far, to either stream.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

    public string Output => string.Join('\n', lines);

    /// <summary>Starts a .NET program that was built beside the running one, with all that this one can load.</summary>
    public static ChildProcess StartManaged(
        Assembly program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        string host = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));
        string running = Path.ChangeExtension(Assembly.GetEntryAssembly()!.Location, null);
        return new ChildProcess(
            host,
            [
                "exec", "--runtimeconfig", $"{running}.runtimeconfig.json", "--depsfile", $"{running}.deps.json",
                program.Location, .. arguments,
            ],
            environment);
    }

    /// <summary>Waits in real time for something that the program brings about.</summary>
    public void WaitUntil(Func<bool> condition, string what, double seconds = 60)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (Process.HasExited)
            {
                Process.WaitForExit();
                if (condition())
                    return;
                throw new StepFailedException($"Exited with code {Process.ExitCode} before {what}.\n{Output}");
            }

            if (waited.Elapsed.TotalSeconds > seconds)
                throw new StepFailedException($"Waited {seconds} s in vain until {what}.\n{Output}");
            Thread.Sleep(5);
        }
    }

    /// <summary>Gives the exit code.</summary>
    public int WaitForExit(double seconds = 60)
    {
        if (!Process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new StepFailedException($"Still running after {seconds} s.\n{Output}");

        // Only the wait without a time limit also waits for the last of the output.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>Asks the program to end, with SIGTERM.</summary>
    public void Terminate()
    {
        if (!Process.HasExited)
            _ = SendSignal(Process.Id, SigTerm);
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit(TimeSpan.FromSeconds(10));
        Process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}
