/*
 * Turns movement of the content into start, progress and end events, and keeps the visible window
 * up to date meanwhile. The first move starts a watcher routine, and Scrolling keeps a second from
 * starting beside it. From then on the watcher, not the scroll view's callback, refreshes the
 * window on each frame until the content has rested.
 */
namespace Vantel.OptimizedList;

// Watching a scroll from its start until the content stands still.
public abstract partial class OptimizedList
{
    private const float LeastScrollSpeed = 1;
    private const int StillFramesToEnd = 2;

    private Routine? watcher;

    public event EventHandler<OptimizedListEventArgs>? EvStartScroll;

    /// <summary>Raised on each frame of a scroll, and while a finger rests on the screen during one.</summary>
    public event EventHandler<OptimizedListEventArgs>? EvScrolling;

    public event EventHandler<OptimizedListEventArgs>? EvScrolled;

    public bool Scrolling { get; private set; }

    public void StopScrolling() => scrollRect.StopMovement();

    /// <summary>Allows or forbids vertical scrolling.</summary>
    public void SetScrollRectEnabled(bool value) => scrollRect.vertical = value;

    public void OnPositionChanged(Vector2 position) => Raise(EvScrolling, position);

    /// <summary>The content has moved. Subclasses call it after moving the content themselves.</summary>
    public void OnPositionUpdated()
    {
        // The running watcher already refreshes the window, so further moves need nothing here.
        if (Scrolling)
            return;
        if (Object.IsLive)
        {
            Scrolling = true;
            watcher = Run(WaitForEndOfScrolling());
            Raise(EvStartScroll, itemsContainer.AnchoredPosition);
        }

        UpdateVisibleBounds();
    }

    private void OnScroll(Vector2 normalizedPosition)
    {
        // A move made in code may leave the velocity near zero and is then ignored here, so
        // whoever makes it calls OnPositionUpdated directly.
        if (scrollRect.velocity.Length() >= LeastScrollSpeed)
            OnPositionUpdated();
    }

    private IEnumerator<Wait> WaitForEndOfScrolling()
    {
        var previous = itemsContainer.AnchoredPosition;
        int stillFrames = 0;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        while (true)
        {
            yield return Wait.Frame;
            var position = itemsContainer.AnchoredPosition;
            bool touched = Input.TouchCount > 0;
            // A resting finger keeps the count at 0, so the end comes only after two successive
            // frames with neither movement nor touch.
            stillFrames = position != previous || touched ? 0 : stillFrames + 1;
            if (!touched && ItemsCount == 0)
            {
                StopScrolling();
                Raise(EvScrolled, position);
            }
            else if (stillFrames >= StillFramesToEnd)
            {
                // Handlers of this event still find Scrolling true.
                Raise(EvScrolled, position);
                Scrolling = false;
                yield break;
            }
            else
            {
                OnPositionChanged(previous = position);
                UpdateVisibleBounds();
            }
        }
    }

    private void StopWatching()
    {
        // A stopped routine never reaches its own reset of Scrolling; left true, the flag would
        // make OnPositionUpdated ignore every later move. EvScrolled is not raised on this path.
        watcher?.Stop();
        Scrolling = false;
    }

    private void Raise(EventHandler<OptimizedListEventArgs>? handler, Vector2 position) =>
        handler?.Invoke(this, new OptimizedListEventArgs(this, position));
}
