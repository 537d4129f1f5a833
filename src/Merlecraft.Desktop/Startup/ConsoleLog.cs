/*
 * Subscribes to the log and writes entries from a chosen level upwards to standard error.
 */
namespace Merlecraft.Desktop;

/// <summary>Shows errors and exceptions in the terminal; with MERLECRAFT_LOG=all, every message.</summary>
public static class ConsoleLog
{
    public static void Start()
    {
        var least = Environment.GetEnvironmentVariable("MERLECRAFT_LOG") == "all" ? LogLevel.Info : LogLevel.Error;
        // The handler is never removed, so a second Start would print each entry twice.
        Log.Written += entry =>
        {
            if (entry.Level >= least)
                Console.Error.WriteLine(Describe(entry));
        };
    }

    public static string Describe(LogEntry entry) =>
        $"{entry.Level}: {(entry.Level == LogLevel.Exception ? entry.StackTrace : entry.Message)}";
}
