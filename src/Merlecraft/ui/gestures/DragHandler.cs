namespace Merlecraft.UI;

/// <summary>Reports the drags of its own object, and those that were long enough to count as a swipe.</summary>
public sealed class DragHandler(float m_swipeDistance = 50) : Component, IDragHandler
{
    private Vector2 m_dragStart;

    public event Action<PointerEvent>? OnBeginDragEvent;

    public event Action<PointerEvent>? OnDragEvent;

    public event Action<PointerEvent>? OnEndDragEvent;

    /// <summary>The drag came from the left: it ended to the right of its start.</summary>
    public event Action? OnLeftDrag;

    public event Action? OnRightDrag;

    public void OnBeginDrag(PointerEvent pointer)
    {
        m_dragStart = pointer.Position;
        OnBeginDragEvent?.Invoke(pointer);
    }

    public void OnDrag(PointerEvent pointer) => OnDragEvent?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (Vector2.Distance(m_dragStart, pointer.Position) >= m_swipeDistance)
            (m_dragStart.X < pointer.Position.X ? OnLeftDrag : OnRightDrag)?.Invoke();
        OnEndDragEvent?.Invoke(pointer);
    }
}
