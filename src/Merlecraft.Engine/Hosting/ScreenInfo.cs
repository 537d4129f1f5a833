namespace Merlecraft.Engine;

/// <summary>The logical screen that the app lays itself out on, whatever the size of the window.</summary>
public sealed record ScreenInfo(int Width, int Height, float Dpi, Insets Insets = default)
{
    public static readonly ScreenInfo Phone = new(1080, 1920, 360);

    public Vector2 Size => new(Width, Height);

    /// <summary>The part of the screen that no notch or system bar covers.</summary>
    public Rect SafeArea => new(
        Insets.Left, Insets.Bottom, Width - Insets.Along(Axis.Horizontal), Height - Insets.Along(Axis.Vertical));
}
