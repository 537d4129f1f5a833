namespace Merlecraft.UI;

/// <summary>
/// The scroll view under every recycling list: it moves its content by the first finger, the wheel and inertia, and
/// holds it at its edges. A fling slows down by its speed in inches, so it feels the same on every screen.
/// </summary>
public partial class SmoothScrollRect : Component, IPointerTarget
{
    private const float SmallestNormalizedMove = 0.01f;
    private static readonly Axis[] Axes = [Axis.Horizontal, Axis.Vertical];

    private Rect m_ContentBounds;
    private Rect m_ViewBounds;
    private Rect m_PrevContentBounds;
    private Rect m_PrevViewBounds;
    private Vector2 m_PrevPosition;
    private bool m_HasRebuiltLayout;

    /// <summary>
    /// Raised with the normalized position, late in each frame in which anything moved or was resized.
    /// </summary>
    public event Action<Vector2>? onValueChanged;

    public SceneObject? content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when there is none.</summary>
    public SceneObject? viewport { get; set => Reflow(ref field, value); }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Canvas units per second.</summary>
    public Vector2 velocity { get; set; }

    public SceneObject viewRect => viewport ?? Object;

    public bool CatchesPointer => true;

    /// <summary>0 at the left or bottom end, 1 at the right or top end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set => (horizontalNormalizedPosition, verticalNormalizedPosition) = (value.X, value.Y);
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(Axis.Horizontal);
        set => SetHorizontalNormalizedPosition(value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(Axis.Vertical);
        set => SetVerticalNormalizedPosition(value);
    }

    /// <summary>A speed in canvas units per second as inches per second; 0 on a screen that gives no density.</summary>
    public static float ToInches(float speed) =>
        Screen.Dpi > 0 ? Math.Abs(speed * Screen.Height / PositionsHelper.Height / Screen.Dpi) : 0;

    public virtual bool IsActive() => IsRunning && content is not null;

    public virtual void StopMovement() => velocity = Vector2.Zero;

    public void RemoveValueChangedListeners() => onValueChanged = null;

    public void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(value, Axis.Horizontal);

    public void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(value, Axis.Vertical);

    /// <summary>How far the content, once moved by a delta, would have to go back to be within its edges.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted)
            return Vector2.Zero;

        var toMin = m_ViewBounds.Min - (m_ContentBounds.Min + delta);
        var toMax = m_ViewBounds.Max - (m_ContentBounds.Max + delta);
        return new Vector2(
            !horizontal ? 0 : toMin.X < 0 ? toMin.X : Math.Max(toMax.X, 0),
            !vertical ? 0 : toMax.Y > 0 ? toMax.Y : Math.Min(toMin.Y, 0));
    }

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var current = content!.AnchoredPosition;
        position = new Vector2(horizontal ? position.X : current.X, vertical ? position.Y : current.Y);
        if (position.IsNear(current))
            return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    protected virtual void SetNormalizedPosition(float value, Axis axis)
    {
        if (content is null)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        float move = Passed(axis) - value * Hidden(axis);
        if (Math.Abs(move) <= SmallestNormalizedMove)
            return;
        content.LocalPosition += Vector2.Zero.With(axis, move);
        velocity = velocity.With(axis, 0);
        UpdateBounds();
    }

    protected override void OnDeactivate()
    {
        m_HasRebuiltLayout = m_Dragging = false;
        StopMovement();
    }

    private static bool Same(Rect a, Rect b) => a.Min.IsNear(b.Min) && a.Size.IsNear(b.Size);

    /// <summary>How much of the content does not fit into the viewport.</summary>
    private float Hidden(Axis axis) => (m_ContentBounds.Size - m_ViewBounds.Size).Along(axis);

    /// <summary>How much of the content lies beyond the viewport's left or bottom edge.</summary>
    private float Passed(Axis axis) => (m_ViewBounds.Min - m_ContentBounds.Min).Along(axis);

    private float GetNormalizedPosition(Axis axis)
    {
        UpdateBounds();
        return Hidden(axis) > 0 ? Passed(axis) / Hidden(axis) : Passed(axis) > 0 ? 1 : 0;
    }

    /// <summary>Content that is smaller than the viewport counts as exactly as large, around its pivot.</summary>
    private void UpdateBounds()
    {
        m_ViewBounds = viewRect.Rect;
        m_ContentBounds = content?.RectIn(viewRect) ?? default;
        if (content is null)
            return;
        var spare = Vector2.Max(Vector2.Zero, m_ViewBounds.Size - m_ContentBounds.Size);
        m_ContentBounds = new Rect(m_ContentBounds.Min - spare * content.Pivot, m_ContentBounds.Size + spare);
    }

    private void EnsureLayoutHasRebuilt()
    {
        if (m_HasRebuiltLayout)
            return;
        m_HasRebuiltLayout = true;
        Layout.Flush();
        UpdateBounds();
        UpdateScrollbars(Vector2.Zero);
        RememberAsNotified();
    }

    private void NotifyOfChange(Vector2 offset)
    {
        if (Same(m_ViewBounds, m_PrevViewBounds) && Same(m_ContentBounds, m_PrevContentBounds)
            && content!.AnchoredPosition.IsNear(m_PrevPosition))
        {
            return;
        }

        UpdateScrollbars(offset);
        onValueChanged?.Invoke(normalizedPosition);
        RememberAsNotified();
    }

    private void RememberAsNotified()
    {
        (m_PrevViewBounds, m_PrevContentBounds) = (m_ViewBounds, m_ContentBounds);
        m_PrevPosition = content!.AnchoredPosition;
    }
}
