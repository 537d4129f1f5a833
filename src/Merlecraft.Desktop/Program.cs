using Merlecraft.Desktop;

return StartupException.Report(() =>
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
    {
        Console.WriteLine(LaunchOptions.Usage);
        return 0;
    }

    ConsoleLog.Start();
    using var folder = DataFolder.Open(options.DataDirectory);
    using var host = WindowHost.Open(DesktopApp.Title);
    using var app = new DesktopApp(host.Stage, folder, options, new UserSystem());
    app.Start();
    host.Run();
    return 0;
});
