/*
 * Runs the desktop program, or prints its usage, with StartupException.Report around both.
 */
using Merlecraft.Desktop;

return StartupException.Report(() =>
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
        Console.WriteLine(LaunchOptions.Usage);
    else
        DesktopProgram.Run(options);
    return 0;
});
