namespace Merlecraft.DevTools;

/// <summary>Where things lie in every scene: buttons at the top, the subject in the middle, the log below.</summary>
public static class SceneLayout
{
    public const float FontSize = 20;
    public const float ScrollBarWidth = 24;

    private const float Margin = 16;
    private const float LogHeight = 250;
    private const float CaptionHeight = 56;
    private static readonly Vector2 ButtonSize = new(218, 80);

    public static Rect Log => new(0, Gui.ScreenSize.Y - LogHeight, Gui.ScreenSize.X, LogHeight);

    public static Rect Caption => new(Margin, Log.Y - CaptionHeight, Gui.ScreenSize.X - 2 * Margin, CaptionHeight);

    public static Rect Button(int index) => new(new(Margin + index * (ButtonSize.X + Margin), Margin), ButtonSize);

    /// <summary>Points the main camera at a square around the origin, between buttons and caption.</summary>
    public static void Frame(float side)
    {
        var camera = Camera.Main;
        camera.ViewSize = side / 2 * Screen.Height / Screen.Width;
        camera.Object.WorldPosition = new Vector2(0, -camera.ViewSize / 6);
    }
}
