using Merlecraft.Desktop;

namespace Merlecraft.Testing;

/// <summary>Starts the app's program just as a user does, with nothing replaced.</summary>
public static class AppProgram
{
    /// <summary>Set MERLECRAFT_PROGRAM to the executable in a published folder to try that one instead.</summary>
    public static ChildProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        Environment.GetEnvironmentVariable("MERLECRAFT_PROGRAM") is { } published
            ? new ChildProcess(published, arguments, environment)
            : ChildProcess.StartManaged(typeof(DesktopApp).Assembly, arguments, environment);

    public static RealWindow WaitForWindow(this ChildProcess program, DisplayAddress display)
    {
        RealWindow? window = null;
        program.WaitUntil(() => (window = RealWindow.Find(display)) is not null, "its window shows");
        return window!;
    }
}
