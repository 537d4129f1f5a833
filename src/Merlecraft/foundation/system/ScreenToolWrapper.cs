namespace Merlecraft.Foundation;

/// <summary>The display's density and its safe-area insets in pixels.</summary>
public static class ScreenToolWrapper
{
    private static float s_density = -1;

    public static float Density => s_density < 0 ? s_density = Device.Screen.Density : s_density;

    /// <summary>The top inset.</summary>
    public static float IphoneXExtraPixels => Device.Screen.TopInset;

    /// <summary>The bottom inset.</summary>
    public static float IphoneXExtraBottomPixels => Device.Screen.BottomInset;
}
