namespace Merlecraft.UI;

/// <summary>Records how the screens want the status bar. Nothing is passed on to the system.</summary>
public static class StatusBarController
{
    private const int LightStyle = 4;
    private const int DarkStyle = 1;

    public static bool shown { get; private set; }

    /// <summary>The style last asked for; -1 before the first request.</summary>
    public static int currentStyle { get; private set; } = -1;

    public static void Init() => ShowStatusBar(false);

    public static void ShowStatusBar(bool show) => shown = show;

    public static void SetLightStyle(bool light) => SetStyle(light ? LightStyle : DarkStyle);

    public static void SetStyle(int style) => currentStyle = style;
}
