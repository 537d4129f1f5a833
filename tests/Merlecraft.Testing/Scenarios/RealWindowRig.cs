/*
 * Sends a scenario's input through the window's mouse and keyboard instead of straight into the
 * stage, while the frames and screenshots still come from GpuRig. Points arrive in stage
 * coordinates, and the host's letterbox turns them into window points.
 */
namespace Merlecraft.Testing;

/// <summary>See <see cref="Surface.RealWindow"/>. There is one finger: the mouse.</summary>
internal sealed class RealWindowRig(SteppedClock clock, int seed, DisplayAddress display) : GpuRig(clock, seed, display)
{
    public override bool KeepsRealTime => true;

    public override void Hover(Vector2 point) => Window.MoveMouse(Host.Letterbox.ToWindow(point));

    public override void Press(int finger, Vector2 point)
    {
        // The button goes down wherever the mouse is, so the mouse has to get there first; this
        // also rejects a finger other than 0.
        Move(finger, point);
        Window.PressMouse();
    }

    public override void Move(int finger, Vector2 point)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(finger, 0);
        Hover(point);
    }

    public override void Release(int finger, Vector2 point) => Window.ReleaseMouse();

    /// <summary>
    /// The cast cuts fractions off: 1.5 notches turn the wheel by 1, and 0.5 by none.
    /// </summary>
    public override void Wheel(float notches) => Window.Wheel((int)notches);

    public override void PressKey(Key key, bool shift) => Window.Key((shift ? "shift+" : "") + key switch
    {
        Key.Enter => "Return",
        Key.Backspace => "BackSpace",
        Key.SelectAll => "ctrl+a",
        Key.Copy => "ctrl+c",
        Key.Cut => "ctrl+x",
        Key.Paste => "ctrl+v",
        _ => key.ToString(),
    });

    public override void Type(string text) => Window.Type(text);

    public override void SetPaused(bool paused)
    {
        if (paused)
            Window.Minimise();
        else
            Window.Restore();
    }
}
