namespace Merlecraft.Engine;

/// <summary>A finger, or the left mouse button as finger 0, in one frame. Positions are in screen pixels.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    /// <summary>Whether this is the touch's last frame, be it lifted or cancelled.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;

    /// <summary>
    /// Set for the drag that a <see cref="WheelDrag"/> makes of the wheel; it never presses anything.
    /// </summary>
    public bool FromWheel { get; init; }

    /// <summary>Set when the touch began while a modal was open, which keeps it from the app for good.</summary>
    internal bool ForModal { get; init; }
}
