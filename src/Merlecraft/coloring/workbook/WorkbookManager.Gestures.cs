/*
 * Turns wide horizontal swipes into palette changes while the view's events are subscribed. A drag
 * raises the blocker at its start and drops it at its finish. Subscribing and unsubscribing must
 * stay paired, or a swipe would be handled twice.
 */
namespace Merlecraft.Coloring;

public sealed partial class WorkbookManager
{
    /// <summary>Where swipes change the palette; shown while the screen listens for them.</summary>
    public required SceneObject DraggableObject { private get; init; }

    /// <summary>Keeps a horizontal drag from ending as a tap on a swatch.</summary>
    public required SceneObject RaycastBlocker { private get; init; }

    private void SubscribeOnDrag()
    {
        DraggableObject.Active = true;
        SwipeDetector.OnStartHorizontalDrag += OnStartHorizontalDrag;
        SwipeDetector.OnFinishHorizontalDrag += OnFinishHorizontalDrag;
        SwipeDetector.OnWideSwipeDetect += OnWideSwipeDetect;
    }

    private void UnsubscribeFromDrag()
    {
        // Drops the blocker too, because a drag cut short here no longer reports its finish to
        // this screen.
        DraggableObject.Active = RaycastBlocker.Active = false;
        SwipeDetector.OnStartHorizontalDrag -= OnStartHorizontalDrag;
        SwipeDetector.OnFinishHorizontalDrag -= OnFinishHorizontalDrag;
        SwipeDetector.OnWideSwipeDetect -= OnWideSwipeDetect;
    }

    private void OnStartHorizontalDrag(float distance) => RaycastBlocker.Active = true;

    private void OnFinishHorizontalDrag(float distance) => RaycastBlocker.Active = false;

    private void OnWideSwipeDetect(SwipeDirection direction)
    {
        // The guide's hand taps a fixed screen point, so the palette under it must stay.
        if (IsTutorial)
            return;
        if (direction == SwipeDirection.Right)
            CurrentWorkbook.PrevPalette();
        else if (direction == SwipeDirection.Left)
            CurrentWorkbook.NextPalette();
    }
}
