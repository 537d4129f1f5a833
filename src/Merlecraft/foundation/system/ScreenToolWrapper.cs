namespace Merlecraft.Foundation;

/// <summary>The display's density and its safe-area insets in pixels.</summary>
public static class ScreenToolWrapper
{
    private const float DpiAtDensityOne = 160;

    private static float s_density = -1;

    public static float Density => s_density < 0 ? s_density = Screen.Dpi / DpiAtDensityOne : s_density;

    /// <summary>The top inset.</summary>
    public static float IphoneXExtraPixels => Screen.Height - Screen.SafeArea.Max.Y;

    /// <summary>The bottom inset.</summary>
    public static float IphoneXExtraBottomPixels => Screen.SafeArea.Y;
}
