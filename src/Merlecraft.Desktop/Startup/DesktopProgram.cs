namespace Merlecraft.Desktop;

/// <summary>One run of the app in a window, from opening its data folder to quitting.</summary>
public static class DesktopProgram
{
    /// <summary>Runs the app, or hands the link to the instance that already has the data folder.</summary>
    /// <param name="watch">Is given the host before its first frame.</param>
    /// <exception cref="StartupException">The app cannot start, and no instance could be handed the link.</exception>
    public static void Run(LaunchOptions options, Action<WindowHost>? watch = null)
    {
        ConsoleLog.Start();
        DataFolder opened;
        try
        {
            opened = DataFolder.Open(options.DataDirectory);
        }
        catch (DataFolderInUseException inUse)
        {
            InstanceDoor.Knock(inUse.Root, options.Link);
            return;
        }

        using var folder = opened;
        using var door = new InstanceDoor(folder.Root);
        WarmUp.Start(folder);
        using var host = WindowHost.Open(DesktopApp.Title);
        using var app = new DesktopApp(host.Stage, folder, options, new UserSystem());
        door.Open(app.BringForward);
        watch?.Invoke(host);
        app.Start();
        host.Run();
    }
}
