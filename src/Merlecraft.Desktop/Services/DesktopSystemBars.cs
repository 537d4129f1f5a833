namespace Merlecraft.Desktop;

/// <summary>A desktop window has no system bars, so this only remembers what was asked of them.</summary>
public sealed class DesktopSystemBars : ISystemBars
{
    public bool IsFullscreen { get; set; }

    public WindowFlags Flags { get; set; }

    public BarVisibility Visibility { get; set; }

    public (uint Status, uint Navigation) Colors { get; set; }

    public void Post(Action action) => action();
}
