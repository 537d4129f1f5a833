using System.Diagnostics;
using SkiaSharp;

namespace Merlecraft.Desktop;

/// <summary>Runs a stage in a window, which it owns: 60 ticks a second, drawn only when something changed.</summary>
public sealed class WindowHost : IStageHost, IDisplay, IDisposable
{
    private const float SlowFrameSeconds = 0.05f;
    private static readonly SKColor Bars = Theme.Ink.ToSkia();

    private readonly IWindow window;
    private readonly WindowInput input;
    private SKSizeI? drawnSize;
    private Rect? textField;

    public WindowHost(IWindow window, TimeProvider clock, Random random, ScreenInfo? screen = null)
    {
        this.window = window;
        Stage = new Stage(this, clock, random, screen);
        input = new WindowInput(Stage.Input);
    }

    /// <summary>Raised when a frame has been presented.</summary>
    public event Action? Shown;

    public Stage Stage { get; }

    public Letterbox Letterbox => new(Stage.Screen.Size, window.Size);

    public bool QuitRequested { get; private set; }

    public GRContext Gpu => window.Gpu;

    public string GraphicsDeviceName => window.GraphicsDeviceName;

    public string Clipboard
    {
        get => window.Clipboard;
        set => window.Clipboard = value;
    }

    /// <summary>Opens a window with a phone's screen and the real clock.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public static WindowHost Open(string title) =>
        new(new SdlWindow(title, ScreenInfo.Phone.Size), TimeProvider.System, new Random());

    /// <summary>Ticks until the window is closed, a signal arrives or the app asks; then quits the app.</summary>
    public void Run()
    {
        using var signals = new QuitSignals();
        var pacer = new TickPacer();
        long previous = Stopwatch.GetTimestamp();
        while (!QuitRequested && !signals.Received)
        {
            long now = Stopwatch.GetTimestamp();
            Tick((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            previous = now;
            window.Rest(pacer.NextWait());
        }

        Stage.Quit();
    }

    /// <summary>One turn of <see cref="Run"/>, for callers that keep the time themselves.</summary>
    public void Tick(float seconds)
    {
        while (window.TryNextEvent(out var happened))
        {
            if (happened.Kind is WindowEventKind.MouseUp or WindowEventKind.FingerUp)
                seconds = CatchUp(seconds);
            Handle(happened);
        }

        Stage.Tick(seconds, Stage.IsPaused ? null : this);
    }

    void IDisplay.Show(Stage stage)
    {
        // Software drivers give the back buffer its new size only once a frame has been presented.
        if (drawnSize is { } before && before != window.Size)
            ShowFrame();

        if (drawnSize is null)
            ShowFirstFrame();
        else
            ShowFrame();
        Shown?.Invoke();
    }

    public void SetCursor(Cursor? cursor) =>
        window.SetCursor(cursor?.Image.Bitmap, new((int)(cursor?.HotSpot.X ?? 0), (int)(cursor?.HotSpot.Y ?? 0)));

    public void SetTextField(Rect? field)
    {
        textField = field;
        window.SetTextField(field is { } rect ? Letterbox.ToWindow(rect) : null);
    }

    /// <summary>
    /// Does nothing: where a phone's back key would send the app to the background, a desktop window stays. Its own
    /// minimise button is the background.
    /// </summary>
    public void Minimize()
    {
    }

    /// <summary>Restores the window if it was minimised, and puts it in front with the focus. Main thread only.</summary>
    public void BringForward() => window.BringForward();

    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        Stage.Dispose();
        window.Dispose();
    }

    /// <summary>
    /// Lets the app see all that came before a release, in ticks that draw nothing, and gives the time that is left.
    /// Lists refuse a tap that ends in a slow frame, and in a large window on a weak device every drawn frame is slow.
    /// </summary>
    private float CatchUp(float seconds)
    {
        for (; seconds >= SlowFrameSeconds || Stage.Input.IsBusy; seconds = 0)
            Stage.Tick(seconds);
        return seconds;
    }

    // The device has no shaders yet, and compiling them would keep the window empty for far longer than this takes.
    private void ShowFirstFrame()
    {
        var size = window.Size;
        using var picture = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        Draw(canvas);
        window.Present(picture);

        // The next frame is the device's, even when nothing changes.
        Stage.RequestDraw();
    }

    private void ShowFrame()
    {
        Draw(window.BeginFrame().Canvas);
        window.Present();
    }

    private void Draw(SKCanvas canvas)
    {
        var whole = canvas.DeviceClipBounds;
        var letterbox = new Letterbox(Stage.Screen.Size, whole.Size);
        if (letterbox.Area != whole)
            canvas.Clear(Bars);

        int depth = canvas.Save();
        canvas.ClipRect(letterbox.Area);
        canvas.Translate(letterbox.Area.Left, letterbox.Area.Top);
        canvas.Scale(letterbox.Scale.X, letterbox.Scale.Y);
        Stage.Draw(canvas);
        canvas.RestoreToCount(depth);
        drawnSize = whole.Size;
    }

    private void Handle(in WindowEvent happened)
    {
        input.Handle(happened, Letterbox);
        switch (happened.Kind)
        {
            case WindowEventKind.FocusGained or WindowEventKind.FocusLost:
                Stage.SetFocus(happened.Kind == WindowEventKind.FocusGained);
                break;
            case WindowEventKind.Minimised or WindowEventKind.Restored:
                Stage.SetPaused(happened.Kind == WindowEventKind.Minimised);
                break;
            case WindowEventKind.Damaged:
                Stage.RequestDraw();
                if (textField is not null)
                    SetTextField(textField);
                break;
            case WindowEventKind.CloseRequested:
                RequestQuit();
                break;
        }
    }
}
