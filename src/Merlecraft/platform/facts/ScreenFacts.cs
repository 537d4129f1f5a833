namespace Merlecraft.Platform;

/// <summary>The screen that the app lays itself out on, in pixels.</summary>
/// <param name="Density">Pixels per density-independent pixel.</param>
/// <param name="TopInset">The height of the strip above the safe area.</param>
/// <param name="BottomInset">The height of the strip below the safe area.</param>
public sealed record ScreenFacts(
    int Width, int Height, float Dpi, float Density, float TopInset = 0, float BottomInset = 0)
{
    /// <summary>The longer side divided by the shorter.</summary>
    public float Aspect => (float)Math.Max(Width, Height) / Math.Min(Width, Height);

    public float SafeHeight => Height - TopInset - BottomInset;
}
