namespace Merlecraft.UI;

/// <summary>
/// Watches the first touch and publishes its swipes and drags. Settings are in screen pixels and seconds; drag handlers
/// get canvas units, positive to the right and upwards. <see cref="GestureLayers"/> says where a gesture may start.
/// </summary>
public sealed class SwipeDetector : Component
{
    private float startTime;
    private Vector2 startPos;
    private Vector2 prevPos;
    private Vector2 prevPrevPos;
    private bool overDraggableObject;
    private bool horizontalDragActive;
    private bool verticalDragActive;

    public static event Action<SwipeDirection>? OnSwipeDetect;

    public static event Action? OnNotASwipeDetect;

    public static event Action<SwipeDirection>? OnWideSwipeDetect;

    public static event Action? OnNotAWideSwipeDetect;

    /// <summary>
    /// Carries the distance from the touch's start. Without a handler here no horizontal drag starts.
    /// </summary>
    public static event Action<float>? OnStartHorizontalDrag;

    /// <summary>Carries the distance since the previous move.</summary>
    public static event Action<float>? OnHorizontalDrag;

    /// <summary>Carries the distance since the move before last, which tells a flick from a halt.</summary>
    public static event Action<float>? OnFinishHorizontalDrag;

    public static event Action<float>? OnStartVerticalDrag;

    public static event Action<float>? OnVerticalDrag;

    public static event Action<float>? OnFinishVerticalDrag;

    /// <summary>How far a vertical swipe may stray sideways.</summary>
    public float comfortZoneVerticalSwipe { get; init; } = 50;

    public float comfortZoneHorizontalSwipe { get; init; } = 50;

    public float wideZoneVerticalSwipe { get; init; } = 250;

    public float wideZoneHorizontalSwipe { get; init; } = 250;

    public float minSwipeDistance { get; init; } = 14;

    public float overDraggableDragStartDistance { get; init; } = 25;

    public float maxSwipeTime { get; init; } = 0.5f;

    protected override void OnFrame()
    {
        if (Input.Touches is not [var touch, ..])
            return;

        if (touch.Phase == TouchPhase.Began)
        {
            Begin(touch.Position);
        }
        else if (touch.Phase == TouchPhase.Moved && overDraggableObject)
        {
            Move(touch.Position);
        }
        else if (touch.IsOver)
        {
            // A touch that the system took away, by a modal or by minimising, was never let go: it is no swipe.
            if (touch.Phase == TouchPhase.Ended)
                TestSwipes(touch.Position - startPos);
            FinishDrag(ToCanvas(touch.Position - prevPrevPos));
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            FinishDrag(Vector2.Zero);
    }

    private static Vector2 ToCanvas(Vector2 pixels) => pixels / PositionsHelper.ScaleFactor;

    // Runs with or without listeners, so that one who joins in mid-touch is not given the previous touch's start.
    private void Begin(Vector2 position)
    {
        FinishDrag(Vector2.Zero);
        startPos = prevPos = prevPrevPos = position;
        startTime = Time.Elapsed;
        overDraggableObject = GestureLayers.AllowGestureAt(position);
    }

    private void Move(Vector2 position)
    {
        if (horizontalDragActive)
            OnHorizontalDrag?.Invoke(ToCanvas(position - prevPos).X);
        else if (verticalDragActive)
            OnVerticalDrag?.Invoke(ToCanvas(position - prevPos).Y);
        else
            TryStartDrag(position - startPos);
        (prevPrevPos, prevPos) = (prevPos, position);
    }

    private void TryStartDrag(Vector2 travel)
    {
        var reach = Vector2.Abs(travel);
        bool verticalWins = OnStartVerticalDrag is not null && reach.Y > reach.X;
        if (OnStartHorizontalDrag is not null && reach.X > overDraggableDragStartDistance && !verticalWins)
        {
            horizontalDragActive = true;
            OnStartHorizontalDrag(ToCanvas(travel).X);
            OnHorizontalDrag?.Invoke(ToCanvas(travel).X);
        }
        else if (OnStartVerticalDrag is not null && reach.Y > overDraggableDragStartDistance)
        {
            verticalDragActive = true;
            OnStartVerticalDrag(ToCanvas(travel).Y);
            OnVerticalDrag?.Invoke(ToCanvas(travel).Y);
        }
    }

    private void FinishDrag(Vector2 lastMove)
    {
        var (horizontal, vertical) = (horizontalDragActive, verticalDragActive);
        horizontalDragActive = verticalDragActive = false;
        if (horizontal)
            OnFinishHorizontalDrag?.Invoke(lastMove.X);
        if (vertical)
            OnFinishVerticalDrag?.Invoke(lastMove.Y);
    }

    private void TestSwipes(Vector2 travel)
    {
        TestSwipe(travel, comfortZoneVerticalSwipe, comfortZoneHorizontalSwipe, OnSwipeDetect, OnNotASwipeDetect);
        TestSwipe(travel, wideZoneVerticalSwipe, wideZoneHorizontalSwipe, OnWideSwipeDetect, OnNotAWideSwipeDetect);
    }

    /// <summary>A short swipe lies within both zones, and is then reported in both directions.</summary>
    private void TestSwipe(
        Vector2 travel, float verticalZone, float horizontalZone, Action<SwipeDirection>? swiped, Action? notSwiped)
    {
        bool counts = overDraggableObject && Time.Elapsed - startTime < maxSwipeTime
            && travel.Length() > minSwipeDistance;
        bool vertical = counts && Math.Abs(travel.X) < verticalZone;
        bool horizontal = counts && Math.Abs(travel.Y) < horizontalZone;
        if (vertical)
            swiped?.Invoke(travel.Y >= 0 ? SwipeDirection.Up : SwipeDirection.Down);
        if (horizontal)
            swiped?.Invoke(travel.X < 0 ? SwipeDirection.Left : SwipeDirection.Right);
        if (!vertical && !horizontal)
            notSwiped?.Invoke();
    }
}
