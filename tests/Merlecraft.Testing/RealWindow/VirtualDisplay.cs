namespace Merlecraft.Testing;

/// <summary>An X server without a screen, and a window manager on it, for tests in a real window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // Without decorations a window lies exactly where it is said to; without mouse bindings no click is doubled.
    private const string ManagerSettings = """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <theme><keepBorder>no</keepBorder><animateIconify>no</animateIconify></theme>
          <keyboard><keybind key="A-F4"><action name="Close"/></keybind></keyboard>
          <mouse><context name="Root"><mousebind button="Right" action="Press"><action name="Unfocus"/></mousebind>
          </context></mouse>
          <applications><application class="*"><decor>no</decor></application></applications>
        </openbox_config>
        """;

    private readonly TemporaryFolder folder = new();
    private readonly ChildProcess server;
    private readonly ChildProcess manager;

    /// <summary>At the usual height, a window that opens at 90% of it is 540 by 960: half the app's screen.</summary>
    public VirtualDisplay(int width = 1600, int height = 1067)
    {
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.Path, "-nolisten", "tcp",
                "-noreset", "-nocursor"]);
        server.WaitUntil(() => server.Lines.Any(IsNumber), "the display is up");
        Address = new DisplayAddress($":{server.Lines.First(IsNumber)}", folder["Xvfb_screen0"]);

        File.WriteAllText(folder["rc.xml"], ManagerSettings);
        manager = new ChildProcess(
            "openbox",
            ["--sm-disable", "--config-file", folder["rc.xml"], "--startup", "echo ready"],
            Address.Variables());
        manager.WaitUntil(() => manager.Lines.Contains("ready"), "the window manager is up");

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    /// <summary>Whether this system can have one. Tests that need it are skipped elsewhere.</summary>
    public static bool IsSupported => OperatingSystem.IsLinux();

    public DisplayAddress Address { get; }

    public void Dispose()
    {
        manager.Dispose();

        // Killed outright, the server would leave its socket behind.
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
