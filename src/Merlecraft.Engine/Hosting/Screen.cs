namespace Merlecraft.Engine;

/// <summary>The logical screen of the current stage, in pixels from its bottom-left corner.</summary>
public static class Screen
{
    public static int Width => Stage.Current.Screen.Width;

    public static int Height => Stage.Current.Screen.Height;

    public static Vector2 Size => Stage.Current.Screen.Size;

    public static float Dpi => Stage.Current.Screen.Dpi;

    public static Rect SafeArea => Stage.Current.Screen.SafeArea;
}
