namespace Merlecraft.UI;

// Inertia, and the spring at the edges.
public partial class SmoothScrollRect
{
    private const float RestSpeed = 1;
    private const float RestDistance = 0.5f;
    private const float ShortestSmoothingTime = 0.0001f;

    /// <summary>The smoothing time of the spring, in seconds.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed that content loses per second, by that speed in inches per second.</summary>
    public Func<float, float> m_decelerationRateCurve { get; init; } = _ => 2;

    /// <summary>
    /// Whether the content is visibly beyond an edge. Long content is often a rounding error beyond one.
    /// </summary>
    public bool IsStretched => CalculateOffset(Vector2.Zero).Length() > RestDistance;

    protected override void OnLateFrame()
    {
        if (content is null)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();

        float seconds = Time.RealDelta;
        var offset = CalculateOffset(Vector2.Zero);
        if (seconds > 0 && !m_Dragging && (IsStretched || !velocity.IsNear(Vector2.Zero)))
            MoveBy(new Vector2(Coast(Axis.Horizontal, offset.X, seconds), Coast(Axis.Vertical, offset.Y, seconds)));
        else if (seconds > 0 && m_Dragging && inertia)
            velocity = (content.AnchoredPosition - m_PrevPosition) / seconds;

        NotifyOfChange(offset);
        UpdateScrollbarVisibility();
    }

    /// <summary>Advances the velocity along an axis, and returns the move.</summary>
    private float Coast(Axis axis, float offset, float seconds)
    {
        var (move, speed) = movementType == MovementType.Elastic && offset != 0
            ? Spring(offset, velocity.Along(axis), seconds)
            : Glide(inertia ? velocity.Along(axis) : 0, seconds);
        velocity = velocity.With(axis, Math.Abs(speed) < RestSpeed ? 0 : speed);
        return move;
    }

    private (float Move, float Speed) Glide(float speed, float seconds)
    {
        // A very long frame takes all the speed, and no more.
        speed *= Math.Max(0, 1 - seconds * m_decelerationRateCurve(ToInches(speed)));
        return Math.Abs(speed) < RestSpeed ? (0, 0) : (speed * seconds, speed);
    }

    /// <summary>One critically damped step towards the edge, which lies <paramref name="offset"/> away.</summary>
    private (float Move, float Speed) Spring(float offset, float speed, float seconds)
    {
        float omega = 2 / Math.Max(ShortestSmoothingTime, elasticity);
        float x = omega * seconds;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float push = (speed - omega * offset) * seconds;
        float beyond = (push - offset) * decay;

        // The curve never quite arrives, and lists wait for the content to stand still.
        bool arrived = beyond * offset > 0 || Math.Abs(beyond) < RestDistance;
        return arrived ? (offset, 0) : (offset + beyond, (speed - omega * push) * decay);
    }
}
