/*
 * Drives a stage by hand instead of from a window's loop. Step moves the clock and ticks the stage
 * by the same time, frame after frame. The gestures queue their input on the stage and then step,
 * so that each phase of a touch gets a frame of its own. Ticks are given no display and draw
 * nothing; Screenshot does the drawing.
 */
namespace Merlecraft.Engine;

/// <summary>
/// Runs a stage with no window: the clock is stepped, input is synthetic, and it draws only when asked.
/// </summary>
public sealed class HeadlessHost : IStageHost, IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private bool minimizeRequested;

    public HeadlessHost(SteppedClock? clock = null, int seed = 1, ScreenInfo? screen = null)
    {
        Clock = clock ?? new SteppedClock(TimeProvider.System.GetUtcNow());
        Stage = new Stage(this, Clock, new Random(seed), screen);
    }

    public Stage Stage { get; }

    public SteppedClock Clock { get; }

    public GRContext? Gpu => null;

    public string GraphicsDeviceName => "Headless";

    public string Clipboard { get; set; } = "";

    public Cursor? Cursor { get; private set; }

    public bool QuitRequested { get; private set; }

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Stage.Tick(seconds);
            // Pausing waits until the tick is over, so the frame that asked to minimize still runs
            // to its end.
            if (minimizeRequested)
                Stage.SetPaused(true);
            minimizeRequested = false;
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.02 seconds is 1.2 frames, so 2 are run.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void Tap(Vector2 point) => Drag(point, point, frames: 0);

    /// <summary>Presses, moves in even steps, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Stage.Input.Press(0, from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            // Counting from 1 makes the last move land on the target.
            Stage.Input.Move(0, Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        // After the last move the touch already lies here, so the release ends it in this frame;
        // from elsewhere it would first count as a move and wait one more.
        Stage.Input.Release(0, to);
        Step();
    }

    /// <summary>Draws the screen as it is now, at a fraction of its logical size.</summary>
    public SKBitmap Screenshot(float scale = 0.5f)
    {
        var size = Stage.Screen.Size * scale;
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        // Drawing does not lay out, so changes made since the last tick have to be flushed first.
        Layout.Flush();
        Stage.Draw(canvas);
        return bitmap;
    }

    public void SetCursor(Cursor? cursor) => Cursor = cursor;

    public void SetTextField(Rect? field)
    {
    }

    public void Minimize() => minimizeRequested = true;

    public void BringForward()
    {
        Stage.SetPaused(false);
        Stage.SetFocus(true);
    }

    public void RequestQuit() => QuitRequested = true;

    public void Dispose() => Stage.Dispose();
}
