namespace Merlecraft.DevTools;

/// <summary>Reads the command line, and runs one scene on the app's own services, in a window or without one.</summary>
public static class DevProgram
{
    private const string HeadlessOption = "--headless";

    private const string Usage = """
        Usage: dotnet run --project tools/Merlecraft.DevTools -- SCENE [--headless] [--data-dir DIR] [--server URL]

        The scenes marked * need no clicks: with --headless they open no window, and exit when they are done.

        """;

    // Not the app's folder: a scene must be able to run beside the app, and must leave its works alone.
    private static string DefaultDataDirectory => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Merlecraft.DevTools");

    /// <returns>The exit code: 1 when the scene logged an exception.</returns>
    /// <exception cref="StartupException">The scene cannot start.</exception>
    public static int Run(string[] arguments)
    {
        if (arguments.Length == 0 || arguments.Any(argument => argument is "--help" or "-h"))
        {
            Console.WriteLine(Usage);
            foreach (var listed in DevScenes.All)
                Console.WriteLine($"{(listed.NeedsClicks ? ' ' : '*')} {listed.Name,-24}{listed.Summary}");
            return 0;
        }

        var scene = DevScenes.Find(arguments[0])
            ?? throw new StartupException($"no scene '{arguments[0]}' (see --help)");
        var options = LaunchOptions.Parse(arguments[1..].Where(argument => argument != HeadlessOption));
        bool headless = arguments.Contains(HeadlessOption);
        if (headless && scene.NeedsClicks)
            throw new StartupException($"{scene.Name} needs clicks, and so a window");

        bool failed = false;
        Log.Written += entry =>
        {
            failed |= entry.Level == LogLevel.Exception;
            Console.WriteLine(ConsoleLog.Describe(entry));
        };

        using var folder = DataFolder.Open(options.DataDirectory ?? DefaultDataDirectory);
        if (headless)
            RunHeadless(scene, folder, options);
        else
            RunInWindow(scene, folder, options);
        return failed ? 1 : 0;
    }

    private static void RunInWindow(DevScene scene, DataFolder folder, LaunchOptions options)
    {
        using var host = WindowHost.Open($"{DesktopApp.Title}: {scene.Name}");
        using var services = new DesktopApp(host.Stage, folder, options, new UserSystem());
        host.Stage.Invoke(() => scene.Start());
        host.Run();
    }

    private static void RunHeadless(DevScene scene, DataFolder folder, LaunchOptions options)
    {
        using var host = new HeadlessHost(seed: Random.Shared.Next());
        using var services = new DesktopApp(host.Stage, folder, options, new UserSystem());
        ScenePlayer player = null!;
        host.Stage.Invoke(() => player = scene.Start());
        while (!player.IsDone)
        {
            host.Step();

            // Time-outs count frames, so frames must not outrun a request.
            if (host.Stage.HasPendingWork)
                Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FrameSeconds));
        }

        host.Stage.Quit();
    }
}
