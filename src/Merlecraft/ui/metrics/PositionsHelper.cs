namespace Merlecraft.UI;

/// <summary>
/// The measures of the root canvas, on which it sits, and of the screen's furniture, in canvas units.
/// </summary>
public sealed partial class PositionsHelper : Component
{
    private static UiCanvas canvas = null!;

    public static PositionsHelper? Instance { get; private set; }

    public static bool Inited => Instance is not null;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public static float ScaleFactor => canvas.ScaleFactor;

    public static float ReferenceWidth => canvas.ReferenceSize.X;

    public static float ReferenceHeight => canvas.ReferenceSize.Y;

    public static float Width => canvas.Object.Size.X;

    public static float Height => canvas.Object.Size.Y;

    public static float AspectRatio => Width / Height;

    /// <summary>The height of the ad banner.</summary>
    public static float BannerHeight => FromPixels(AdsManager.BannerHeight * ScreenToolWrapper.Density);

    public static float BannerSlotHeight => BannerHeight;

    public static float TopSafearea => FromPixels(ScreenToolWrapper.IphoneXExtraPixels);

    public static float BottomSafearea => FromPixels(ScreenToolWrapper.IphoneXExtraBottomPixels);

    /// <summary>The status bar takes no room of the app's.</summary>
    public static float StatusBar => 0;

    /// <summary>The pointer, from the middle of the canvas.</summary>
    public static Vector2 UIMousePosition => (Input.PointerPosition - Screen.Size / 2) / ScaleFactor;

    public static Vector2 UIWorldMousePosition => Instance?.Object.ToWorld(UIMousePosition) ?? Vector2.Zero;

    /// <summary>The longer side of the screen divided by the shorter.</summary>
    internal static float ScreenAspect =>
        (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);

    protected override void OnWake()
    {
        Instance = this;
        canvas = Object.GetAbove<UiCanvas>() ?? throw new InvalidOperationException($"\"{Object}\" is on no canvas.");
    }

    private static float FromPixels(float pixels) => pixels / Screen.Height * Height;
}
