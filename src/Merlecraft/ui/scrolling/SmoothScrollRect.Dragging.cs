namespace Merlecraft.UI;

// Following the first finger and the wheel.
public partial class SmoothScrollRect : IDragHandler, IWheelHandler
{
    private const float ShareFollowedBeyondEdge = 0.25f;
    private const float ReturnBoost = 4;
    private const float RubberGive = 0.55f;

    private Vector2 m_PointerStartLocalCursor;
    private Vector2 m_ContentStartPosition;
    private Vector2 prevLocalPoint;
    private bool m_Dragging;

    public event Action? DragBegan;

    /// <summary>
    /// Canvas units for each notch of the wheel, where no <see cref="WheelDrag"/> makes a drag of it.
    /// </summary>
    public float scrollSensitivity { get; set; } = 1;

    /// <summary>The last move of the latest drag when the wheel made that drag; zero when a finger did.</summary>
    public Vector2 WheelMove { get; private set; }

    /// <summary>How far a rubber band would let content go beyond its edge: never as far as the view is long.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretching) * RubberGive / viewSize + 1)) * viewSize * Math.Sign(overStretching);

    public virtual void OnInitializePotentialDrag(PointerEvent pointer) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Id != 0 || !IsActive())
            return;
        UpdateBounds();
        m_PointerStartLocalCursor = prevLocalPoint = viewRect.ToLocal(pointer.Position);
        m_ContentStartPosition = content!.AnchoredPosition + pointer.Delta;
        m_Dragging = true;
        DragBegan?.Invoke();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var cursor = viewRect.ToLocal(pointer.Position);
        if (pointer.Id != 0 || !m_Dragging || !IsActive() || !float.IsFinite(cursor.X + cursor.Y))
            return;

        UpdateBounds();
        var position = m_ContentStartPosition + cursor - m_PointerStartLocalCursor;
        var offset = CalculateOffset(position - content!.AnchoredPosition);
        position += offset;

        // The wheel stops dead at an edge and forgets the excess, so that the first notch back moves the content.
        if (pointer.FromWheel)
            m_ContentStartPosition += offset;
        else if (movementType == MovementType.Elastic)
            position += Stretch(offset, cursor - prevLocalPoint);

        WheelMove = pointer.FromWheel ? pointer.Delta : Vector2.Zero;
        prevLocalPoint = cursor;
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        // Another finger never began the drag, so it cannot end it either.
        if (pointer.Id != 0)
            return;
        m_Dragging = false;
        if (pointer.FromWheel)
            StopMovement();
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        if (!IsActive())
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();

        var delta = new Vector2(pointer.Scroll.X, -pointer.Scroll.Y);
        if (vertical && !horizontal)
            delta = new Vector2(0, Math.Abs(delta.X) > Math.Abs(delta.Y) ? delta.X : delta.Y);
        else if (horizontal && !vertical)
            delta = new Vector2(Math.Abs(delta.Y) > Math.Abs(delta.X) ? delta.Y : delta.X, 0);
        MoveBy(delta * scrollSensitivity);
    }

    /// <summary>How far the content shows beyond its edge. A finger on its way back gains on the stretch.</summary>
    private Vector2 Stretch(Vector2 offset, Vector2 move)
    {
        foreach (var axis in Axes)
        {
            if (offset.Along(axis) * move.Along(axis) > 0)
                m_PointerStartLocalCursor -= Vector2.Zero.With(axis, ReturnBoost * move.Along(axis));
        }

        return -offset * ShareFollowedBeyondEdge;
    }

    private void MoveBy(Vector2 delta)
    {
        if (movementType == MovementType.Clamped)
            delta += CalculateOffset(delta);
        SetContentAnchoredPosition(content!.AnchoredPosition + delta);
    }
}
