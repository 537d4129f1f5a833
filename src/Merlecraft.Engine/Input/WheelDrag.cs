namespace Merlecraft.Engine;

/// <summary>
/// Makes the wheel over this object act as a short drag by finger 0. Whatever follows drags, be it a scroll view or a
/// component that watches <see cref="Input.Touches"/>, then follows the wheel through the same start, move and end.
/// </summary>
public sealed class WheelDrag : Component
{
    /// <summary>The direction of the drag. A horizontal one also takes the ordinary, vertical wheel.</summary>
    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Screen pixels for each notch.</summary>
    public float Step { get; init; } = 220;

    /// <summary>
    /// For things that snap: the drag is one <see cref="Step"/> long however far the wheel turns meanwhile, and ends at
    /// speed, so that the snap follows its direction. Otherwise it comes to rest before it ends, leaving no inertia.
    /// </summary>
    public bool Flick { get; init; }

    /// <summary>How far the finger goes along the axis; turning towards the user brings up what follows.</summary>
    internal float Distance(Vector2 notches)
    {
        if (Axis == Axis.Vertical)
            return -notches.Y * Step;
        return (Math.Abs(notches.X) > Math.Abs(notches.Y) ? -notches.X : notches.Y) * Step;
    }
}
