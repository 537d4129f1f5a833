namespace Merlecraft.Engine;

/// <summary>
/// Lets a child be dragged along one axis inside this object's rectangle; it coasts when let go and springs back from
/// beyond its ends. Add a <see cref="Clip"/> to hide what lies outside, and a <see cref="WheelDrag"/> for the wheel.
/// </summary>
public class ScrollView : Component, IPointerTarget, IDragHandler
{
    private const float ShareFollowedBeyondEnd = 0.3f;
    private const float ShareOfSpeedAfterASecond = 0.05f;
    private const float SpringRate = 14;
    private const float RestSpeed = 5;

    private float grabbedAt;
    private float grabbedOffset;
    private float lastOffset;

    public required SceneObject Content { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>The change of <see cref="Offset"/> per second.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public bool CatchesPointer => true;

    public bool FollowsOnePointer => true;

    /// <summary>How much of the content has passed the top or the left edge.</summary>
    public float Offset
    {
        get
        {
            var (content, view) = (Content.RectIn(Object), Object.Rect);
            return Axis == Axis.Vertical ? content.Max.Y - view.Max.Y : view.X - content.X;
        }
        set => Content.AnchoredPosition += Vector2.Zero.With(Axis, (value - Offset) * Forward);
    }

    /// <summary>The offset at which the content's far end shows.</summary>
    public float MaxOffset => Math.Max(0, (Content.Size - Object.Size).Along(Axis));

    private float Forward => Axis == Axis.Vertical ? 1 : -1;

    public void OnInitializePotentialDrag(PointerEvent pointer) => Velocity = 0;

    public virtual void OnBeginDrag(PointerEvent pointer) =>
        (IsDragging, grabbedAt, grabbedOffset) = (true, Reach(pointer), Offset);

    public virtual void OnDrag(PointerEvent pointer)
    {
        float wanted = grabbedOffset + Reach(pointer) - grabbedAt;
        float allowed = Math.Clamp(wanted, 0, MaxOffset);
        Offset = float.Lerp(allowed, wanted, pointer.FromWheel ? 0 : ShareFollowedBeyondEnd);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (pointer.FromWheel || pointer.Cancelled)
            Velocity = 0;
    }

    protected internal override void OnLateFrame()
    {
        float seconds = Time.RealDelta;
        if (!IsDragging)
            Coast(seconds);
        else if (seconds > 0)
            Velocity = float.Lerp(Velocity, (Offset - lastOffset) / seconds, 0.5f);

        lastOffset = Offset;
    }

    protected override void OnDeactivate() => (IsDragging, Velocity) = (false, 0);

    private float Reach(PointerEvent pointer) => Object.ToLocal(pointer.Position).Along(Axis) * Forward;

    private void Coast(float seconds)
    {
        float offset = Offset;
        float beyond = offset - Math.Clamp(offset, 0, MaxOffset);
        if (Math.Abs(beyond) > 0.01f)
        {
            Velocity = 0;
            Offset = offset - beyond * (Math.Abs(beyond) < 0.5f ? 1 : 1 - MathF.Exp(-SpringRate * seconds));
        }
        else if (Velocity != 0)
        {
            Offset = Math.Clamp(offset + Velocity * seconds, 0, MaxOffset);
            Velocity *= MathF.Pow(ShareOfSpeedAfterASecond, seconds);
            if (Math.Abs(Velocity) < RestSpeed)
                Velocity = 0;
        }
    }
}
