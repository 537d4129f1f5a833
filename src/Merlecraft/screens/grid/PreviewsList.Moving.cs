namespace Merlecraft.Screens;

// Scrolling the grid from code.
public sealed partial class PreviewsList
{
    private const float MoveSeconds = 0.2f;

    /// <summary>A position that waits for the content to grow.</summary>
    private float? moveToPositionAfterSizeUpdate;

    private Tween? move;
    private float moveTarget;

    /// <summary>
    /// The content has moved, by whatever means. Raised before the frame is drawn, for what moves with it.
    /// </summary>
    public event EventHandler<OptimizedListEventArgs>? EvMoved;

    public void MoveToPosition(float position, Action<float>? onStep = null, bool withAnimation = true)
    {
        StopScrolling();
        if (withAnimation && move is { IsRunning: true } && moveTarget == position)
            return;

        CancelMove();
        if (withAnimation)
        {
            moveTarget = position;
            move = Tween.Value(Object, ContentPosition, position, MoveSeconds, y =>
            {
                SetContentPosition(y);
                onStep?.Invoke(y);
            }).Eased(Ease.InOutCircular);
            OnPositionUpdated();
            return;
        }

        if (position > ContentHeight + ListHeight)
            moveToPositionAfterSizeUpdate = position;
        else
            JumpTo(Math.Max(0, position));
        UpdateVisibleBounds();
    }

    /// <summary>Puts an entry's row at the top, and returns that position; 0 when there is no such entry.</summary>
    public float ScrollToItem(int index)
    {
        if (index >= ItemsCount)
            return 0;
        float position = -Items[index].Position.Y;
        MoveToPosition(position, withAnimation: false);
        return position;
    }

    private void CancelMove()
    {
        move?.Cancel();
        moveToPositionAfterSizeUpdate = null;
    }

    private void JumpTo(float position)
    {
        moveToPositionAfterSizeUpdate = null;
        SetContentPosition(position);

        // The tiles at the new place come first, or they would be taken for ones that only fly by.
        UpdateVisibleBounds();
        OnPositionUpdated();
    }

    private void SetContentPosition(float y) =>
        itemsContainer.AnchoredPosition = itemsContainer.AnchoredPosition with { Y = y };

    private void OnContentSizeUpdated()
    {
        UpdateVisibleBounds();
        if (moveToPositionAfterSizeUpdate is { } position)
            JumpTo(position);
    }

    private void OnMoved(Vector2 normalizedPosition)
    {
        // The grid's own height changes as the ad banner comes and goes.
        itemsContainer.SizeDelta = GetContentSize();
        UpdateVisibleBounds();
        EvMoved?.Invoke(this, new OptimizedListEventArgs(this, itemsContainer.AnchoredPosition));
    }
}
