namespace Merlecraft.Engine;

/// <summary>The finger that acts out a turn of the wheel for a <see cref="WheelDrag"/>, one frame at a time.</summary>
internal sealed class WheelGesture
{
    // The first move is longer than any drag threshold, so that even the slightest turn starts a drag.
    private const float LeadIn = 32;
    private const float ShareOfRestPerFrame = 0.3f;
    private const int FlickFrames = 5;

    private WheelDrag? drag;
    private Vector2 position;
    private float remaining;
    private int frame;

    public bool IsRunning => drag is not null;

    public void Begin(WheelDrag target, Vector2 start, Vector2 notches)
    {
        float distance = target.Distance(notches);
        if (distance == 0)
            return;
        (drag, position, frame) = (target, start, 0);
        remaining = target.Flick ? MathF.CopySign(target.Step, distance) : distance;
    }

    public void Extend(Vector2 notches)
    {
        if (drag is { Flick: false })
            remaining += drag.Distance(notches);
    }

    /// <summary>Lifts the finger where it is.</summary>
    public void Finish() => remaining = 0;

    public void Stop() => drag = null;

    public Touch Next()
    {
        var target = drag!;
        if (frame++ == 0)
            return At(TouchPhase.Began, Vector2.Zero);
        if (Math.Abs(remaining) < 0.01f)
        {
            Stop();
            return At(TouchPhase.Ended, Vector2.Zero);
        }

        float step = MathF.CopySign(LeadIn, remaining);
        if (frame > 2)
        {
            float length = target.Flick
                ? target.Step / FlickFrames
                : Math.Max(Math.Abs(remaining) * ShareOfRestPerFrame, 0.5f);
            step = Math.Clamp(remaining, -length, length);
            remaining -= step;
        }

        return At(TouchPhase.Moved, Vector2.Zero.With(target.Axis, step));
    }

    private Touch At(TouchPhase phase, Vector2 delta) => new(0, phase, position += delta, delta) { FromWheel = true };
}
