namespace Merlecraft.Desktop;

/// <summary>One run of the app in a window, from opening its data folder to quitting.</summary>
public static class DesktopProgram
{
    /// <param name="watch">Is given the host before its first frame.</param>
    /// <exception cref="StartupException">The app cannot start.</exception>
    public static void Run(LaunchOptions options, Action<WindowHost>? watch = null)
    {
        ConsoleLog.Start();
        using var folder = DataFolder.Open(options.DataDirectory);
        WarmUp.Start(folder);
        using var host = WindowHost.Open(DesktopApp.Title);
        using var app = new DesktopApp(host.Stage, folder, options, new UserSystem());
        watch?.Invoke(host);
        app.Start();
        host.Run();
    }
}
