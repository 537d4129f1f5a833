namespace Merlecraft.UI;

/// <summary>Drives the window's status and navigation bars. The properties take effect when they are applied.</summary>
public static class ApplicationChrome
{
    private const uint OpaqueBlack = 0xff000000;

    private const BarVisibility HiddenNavigation =
        BarVisibility.ImmersiveSticky | BarVisibility.LayoutHideNavigation | BarVisibility.HideNavigation;

    private static BarVisibility systemUiVisibilityValue;
    private static WindowFlags flagsValue;
    private static bool _isStatusBarTranslucent;
    private static bool _isNavigationBarTranslucent;

    /// <summary>How a bar stands to the content.</summary>
    public enum States
    {
        Unknown,
        Visible,
        VisibleOverContent,
        TranslucentOverContent,
        Hidden,
    }

    public static States statusBarState { get; set; }

    public static States navigationBarState { get; set; }

    public static bool dimmed { get; set; }

    /// <summary>Whether the status bar is light, with dark icons.</summary>
    public static bool light { get; set; }

    public static bool currentLight { get; private set; }

    public static uint statusBarColor { get; set; } = OpaqueBlack;

    public static uint navigationBarColor { get; set; } = OpaqueBlack;

    private static ISystemBars Bars => Device.SystemBars;

    private static int ApiLevel => SystemToolsWrapper.GetOSVersion();

    public static void applyUIColorsAndroid() => Bars.Post(() => Bars.Colors = (statusBarColor, navigationBarColor));

    public static void applyUIStatesAndroid()
    {
        if (statusBarState is not (States.Unknown or States.Hidden))
            _isStatusBarTranslucent = statusBarState == States.TranslucentOverContent;
        if (navigationBarState is not (States.Unknown or States.Hidden))
            _isNavigationBarTranslucent = navigationBarState == States.TranslucentOverContent;

        if (Bars.IsFullscreen && SystemToolsWrapper.IsCanShowStatusBarAndroid())
            Bars.IsFullscreen = false;
        setFlags(RequestedFlags());
        setSystemUiVisibility(RequestedVisibility());
        setLightMode(light);
    }

    public static void setFlags(WindowFlags value)
    {
        if (value == flagsValue)
            return;
        flagsValue = value;
        Bars.Post(() => Bars.Flags = value);
    }

    public static void setSystemUiVisibility(BarVisibility value)
    {
        if (value == systemUiVisibilityValue)
            return;
        systemUiVisibilityValue = value;
        Bars.Post(() =>
        {
            Bars.Flags = (Bars.Flags & ~WindowFlags.Fullscreen) | WindowFlags.TranslucentStatus;
            Bars.Visibility = value;
        });
    }

    public static void setLightMode(bool value)
    {
        currentLight = value;
        Bars.Post(() => Bars.Visibility = value
            ? Bars.Visibility | BarVisibility.LightStatusBar
            : Bars.Visibility & ~BarVisibility.LightStatusBar);
    }

    public static BarVisibility getLowProfileFlag() =>
        ApiLevel < 23 ? BarVisibility.LowProfile : HiddenNavigation | BarVisibility.LayoutStable;

    public static BarVisibility addHideNavigationFlags(BarVisibility flags) => flags | HiddenNavigation;

    public static void showSystemUi() => PostVisibilityAbove(18, addHideNavigationFlags(getLowProfileFlag()));

    public static void ShowBar() => Bars.Post(() =>
    {
        if (ApiLevel >= 19)
            Bars.Flags &= ~WindowFlags.Fullscreen;
        if (ApiLevel is 19 or 20 or 22)
            Bars.Flags |= WindowFlags.TranslucentStatus;
        showSystemUi();
    });

    public static void clearLightStatusBar() =>
        PostVisibilityAbove(20, HiddenNavigation | BarVisibility.LightStatusBar);

    public static void setLightStatusBar() => PostVisibilityAbove(20, HiddenNavigation);

    private static void PostVisibilityAbove(int apiLevel, BarVisibility value)
    {
        if (ApiLevel > apiLevel)
            Bars.Post(() => Bars.Visibility = value);
    }

    private static WindowFlags RequestedFlags()
    {
        var flags = statusBarState switch
        {
            States.Unknown => WindowFlags.None,
            States.Visible => WindowFlags.ForceNotFullscreen,
            States.Hidden => WindowFlags.Fullscreen | WindowFlags.LayoutInScreen,
            _ => WindowFlags.ForceNotFullscreen | WindowFlags.LayoutInScreen,
        };
        if (statusBarState != States.Unknown && _isStatusBarTranslucent)
            flags |= WindowFlags.TranslucentStatus;
        if (navigationBarState != States.Unknown && _isNavigationBarTranslucent)
            flags |= WindowFlags.TranslucentNavigation;
        return flags;
    }

    private static BarVisibility RequestedVisibility()
    {
        var visibility = addHideNavigationFlags(getLowProfileFlag());
        if (dimmed)
            visibility |= BarVisibility.LowProfile;
        if (statusBarState is States.VisibleOverContent or States.TranslucentOverContent)
            visibility |= BarVisibility.LayoutFullscreen;
        if (navigationBarState != States.Unknown)
            visibility |= navigationBarState == States.Hidden ? BarVisibility.Fullscreen : BarVisibility.LayoutStable;
        return visibility;
    }
}
