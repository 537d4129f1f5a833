/*
 * Runs the stand-alone server: reads the settings, starts it, and waits until a signal completes
 * the stop task. The exit code is 0 after help or a requested stop, 2 for bad arguments and 1 for
 * a failed start.
 */
using System.Runtime.InteropServices;
using Merlecraft.Server;
using Microsoft.Data.Sqlite;

if (args is ["--help" or "-h"])
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

// Continuations run elsewhere, so Stop returns at once instead of carrying out the shutdown inside
// the signal handler. Registering before the start means that an early signal is remembered.
var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

try
{
    var settings = CommandLine.Parse(args);
    await using var server = await ContentServer.StartAsync(settings, LogToConsole);
    Console.WriteLine($"Listening on {server.Address}");
    Console.WriteLine($"Content: {Path.GetFullPath(settings.ContentDir)}");
    Console.WriteLine($"Data:    {Path.GetFullPath(settings.DataDir)}");
    await stop.Task;
    return 0;
}
catch (Exception e) when (e is FormatException or ArgumentException)
{
    Console.Error.WriteLine($"{e.Message}\n\n{CommandLine.Usage}");
    return 2;
}
catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException
    or SqliteException)
{
    Console.Error.WriteLine($"The server could not start: {e.Message}");
    return 1;
}

void Stop(PosixSignalContext signal)
{
    // Cancelling the default action keeps the process alive long enough to dispose the server.
    // TrySetResult tolerates a second signal.
    signal.Cancel = true;
    stop.TrySetResult();
}

// The host's own report of a failed start would repeat the message above, with a stack trace.
static void LogToConsole(ILoggingBuilder logging) => logging
    .AddSimpleConsole(console => console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ")
    .AddFilter("Microsoft", LogLevel.Warning)
    .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
