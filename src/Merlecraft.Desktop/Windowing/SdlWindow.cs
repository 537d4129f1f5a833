/*
 * Implements the window on SDL: video start-up, the native window, its cursor, clipboard and text
 * input, while drawing is left to GlRenderer. The constructor starts video, requests the OpenGL
 * context, creates the hidden window and its renderer, and only then shows it; Dispose undoes this
 * in reverse. SDL works in window units and the callers in pixels, so Density converts between the
 * two.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Merlecraft.Desktop;

/// <summary>The process's one window, made with SDL.</summary>
public sealed unsafe partial class SdlWindow : IWindow
{
    private const float ShareOfDisplayHeight = 0.9f;
    private const int SmallestHeight = 320;
    private const int IconSize = 128;

    private readonly SDL_Window* window;
    private readonly GlRenderer renderer;
    /// <summary>
    /// The custom cursor in use, or null while the system's own is shown. SetCursor owns it and
    /// destroys it on replacement.
    /// </summary>
    private SDL_Cursor* cursor;

    /// <summary>Opens a window in the shape of <paramref name="screen"/>, nearly as high as the display.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public SdlWindow(string title, Vector2 screen)
    {
        StartVideo();
        SDL_Rect display;
        // The usable bounds leave out such things as a taskbar. A usable height of 1000 gives a
        // window 900 high, and 450 wide for an aspect of 0.5. If the bounds cannot be had, half
        // the logical height serves.
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? (int)(display.h * ShareOfDisplayHeight)
            : (int)screen.Y / 2;
        float aspect = screen.X / screen.Y;

        // SDL reads the OpenGL attributes when it creates the window, so they have to be requested
        // first.
        GlRenderer.RequestContext();
        // Hidden at first, so that the window does not appear before its smallest size and icon
        // are set.
        window = SDL_CreateWindow(title, (int)MathF.Round(height * aspect), height, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            throw GlRenderer.Unavailable(SDL_GetError());

        renderer = new GlRenderer(window);
        SDL_SetWindowMinimumSize(window, (int)(SmallestHeight * aspect), SmallestHeight);
        using var icon = AppIcon.Draw(IconSize);
        var iconSurface = ToSurface(icon);
        SDL_SetWindowIcon(window, iconSurface);
        // SDL keeps its own copy of the icon, so the surface can go at once.
        SDL_DestroySurface(iconSurface);
        SDL_ShowWindow(window);
    }

    public GRContext Gpu => renderer.Gpu;

    public string GraphicsDeviceName => renderer.DeviceName;

    /// <summary>
    /// At least 1 by 1. A size of zero would give a Letterbox a scale of zero, by which ToScreen
    /// divides.
    /// </summary>
    public SKSizeI Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Pixels to each of the units in which SDL gives positions.</summary>
    private float Density => SDL_GetWindowPixelDensity(window);

    /// <summary>
    /// The time must not be negative, since the cast is to an unsigned number; TickPacer.NextWait
    /// gives zero at the least.
    /// </summary>
    public void Rest(TimeSpan time) => SDL_DelayNS((ulong)time.TotalNanoseconds);

    public SKSurface BeginFrame() => renderer.SurfaceOf(Size);

    public void Present() => renderer.Present();

    public void Present(SKBitmap picture) => renderer.Present(picture);

    public void BringForward()
    {
        SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    /// <summary>
    /// The new cursor is set before the previous one is destroyed, so SDL is not left showing a
    /// freed one. If the surface or cursor cannot be made, the system's own is used. Both destroy
    /// calls accept null.
    /// </summary>
    public void SetCursor(SKBitmap? image, SKPointI hotSpot)
    {
        var previous = cursor;
        var surface = image is null ? null : ToSurface(image);
        cursor = surface is null ? null : SDL_CreateColorCursor(surface, hotSpot.X, hotSpot.Y);
        SDL_SetCursor(cursor is null ? SDL_GetDefaultCursor() : cursor);
        SDL_DestroyCursor(previous);
        SDL_DestroySurface(surface);
    }

    public void SetTextField(SKRect? field)
    {
        if (field is not { } pixels)
        {
            SDL_StopTextInput(window);
            return;
        }

        // From pixels back to SDL's units: at a density of 2, a field 300 pixels wide becomes 150.
        var box = SKRectI.Round(SKMatrix.CreateScale(1 / Density, 1 / Density).MapRect(pixels));
        var area = new SDL_Rect { x = box.Left, y = box.Top, w = box.Width, h = box.Height };
        // The area is set before input starts, so the input method knows the place when it opens.
        // Calling again with a moved field updates it.
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    /// <summary>
    /// The renderer goes first because it was built on the window, and SDL itself goes last.
    /// </summary>
    public void Dispose()
    {
        renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>
    /// Hints come before SDL_Init because the driver choice and others are read there.
    /// </summary>
    private static void StartVideo()
    {
        SDL_SetAppMetadata("Merlecraft", typeof(SdlWindow).Assembly.GetName().Version!.ToString(3), "app.merlecraft");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Without this and the next hint, SDL would report a touch a second time as a mouse event,
        // or a pen as a touch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        // The click that gives the window focus also counts as a press.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Merely trying Wayland where it cannot be makes its library complain on the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"there is no display to open a window on: {SDL_GetError()}");

        // Left to itself, SDL would rather run unseen than fail.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw new StartupException("there is no display to open a window on");
    }

    /// <summary>
    /// The caller must destroy the surface. SDL names this format by packed value, so on a
    /// little-endian machine its bytes lie in the order R, G, B, A, as in Rgba8888. ReadPixels also
    /// converts to the straight alpha that SDL expects.
    /// </summary>
    private static SDL_Surface* ToSurface(SKBitmap image)
    {
        var surface = SDL_CreateSurface(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        var format = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = image.PeekPixels();
        pixels.ReadPixels(format, surface->pixels, surface->pitch);
        return surface;
    }
}
