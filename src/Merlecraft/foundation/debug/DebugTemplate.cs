/*
 * Assembles the debug objects and computes the console's layout. Build hangs the three components
 * under one root. The remaining members derive rectangles from the window's size, working up from
 * its bottom edge: the hint, then the row of buttons, then the list in what is left.
 */
namespace Merlecraft.Foundation;

/// <summary>Builds the debug objects, and says where their controls lie, in the GUI's units.</summary>
public static class DebugTemplate
{
    public const float FontSize = 22;
    public const float HintSize = 18;

    private const float Margin = 20;
    private const float Padding = 10;
    private const float ButtonHeight = 100;
    private const float ToggleWidth = 70;
    private const float ToggleGap = 40;
    private const float HintHeight = 32;
    /// <summary>
    /// 10 + 100 + 32 = 142, which leaves the padding between the list and the buttons.
    /// </summary>
    private const float FooterHeight = Padding + ButtonHeight + HintHeight;

    public static readonly Rect FrameRateButton = new(100, 0, 100, 20);
    public static readonly Rect TitleBar = new(0, 0, 10000, 20);

    public static float ScrollBarWidth => 0.05f * Gui.ScreenSize.X;

    /// <summary>The safe area less a margin, clear of the ad banner.</summary>
    public static Rect Window => Rect.FromCorners(
        Gui.SafeArea.Min + new Vector2(Margin),
        Gui.SafeArea.Max - new Vector2(Margin, Margin + BannerHeight));

    /// <summary>
    /// Rescales the ad banner's height to GUI units: 50 at density 3 and scale 2 gives 75.
    /// Constants.BannerHeight is a different value.
    /// </summary>
    private static float BannerHeight => AdsManager.BannerHeight * ScreenToolWrapper.Density / Gui.Scale;

    public static SceneObject Build()
    {
        var root = new SceneObject("Debug").OnLayer(GestureLayers.NotDraggable);
        root.Child("DebugController").Add(new DebugController());
        root.Child("Console").Add(new Debugging.Console());
        root.Child("DevConsole").Add(new DevConsole());
        return root;
    }

    /// <summary>
    /// In a window of 600 by 800 the list runs from (10, 30) to (590, 658).
    /// </summary>
    public static Rect List(Vector2 window) =>
        Rect.FromCorners(new(Padding, TitleBar.Height + Padding), window - new Vector2(Padding, FooterHeight));

    public static Rect ClearButton(Vector2 window) =>
        new(Padding, window.Y - ButtonHeight - HintHeight, ButtonHeight, ButtonHeight);

    /// <summary>
    /// Clear ends at 110, so the first switch spans 150 to 220 and the next starts at 260.
    /// </summary>
    public static Rect ButtonAfter(Rect before) => before with { X = before.Max.X + ToggleGap, Width = ToggleWidth };

    public static Rect Hint(Vector2 window) => new(Padding, window.Y - HintHeight + 4, window.X - Padding, HintHeight);
}
