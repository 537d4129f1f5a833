/*
 * Moves two objects along X: shareGroup, to pass between the filters and sharing, and m_content,
 * to take the whole screen away. Buttons and swipes go through SlideTo or SlideAway; a drag runs
 * from start through movements to finish, which picks one of the same slides or puts the content
 * back. Which page is current is not stored but read from shareGroup.Active, so the moment it
 * changes decides what a step back does.
 */
namespace Merlecraft.Screens;

// Moving between the two pages and off the screen: by button, by swipe, or under the finger.
public sealed partial class ShareWindow
{
    private const float SlideTime = 0.2f;

    private readonly List<Tween> animationIds = [];
    private bool dragging;
    private bool draggingContent;
    private float totalDistance;

    /// <summary>The share panel, which slides over the filter page.</summary>
    public required SceneObject shareGroup { private get; init; }

    public required List<UiGroup> filterCancases { private get; init; }

    /// <summary>On while something slides or is dragged.</summary>
    public required SceneObject raycastBlocker { private get; init; }

    private float Width => Object.Size.X;

    /// <summary>Goes to sharing when it is shown and not hidden, and otherwise to the filters.</summary>
    public void SwitchStates(bool hide, bool show, bool withAnimation)
    {
        // Hide wins: with both flags set, or neither, the filters are shown.
        bool toShare = show && !hide;
        CancelSlides();
        if (!withAnimation)
        {
            SetX(shareGroup, toShare ? 0 : Width);
            Arrive();
            return;
        }

        // Coming in, the panel must be active before it moves; going out, it stays active until
        // Arrive, so the screen still counts as sharing meanwhile.
        shareGroup.Active |= toShare;
        raycastBlocker.Active = true;
        Slide(shareGroup, toShare ? 0 : Width).Then(Arrive);

        void Arrive()
        {
            CrossPromoWrapper.ShowCrossPormo(toShare ? "shareScreen" : "filtersScreen");
            (shareGroup.Active, raycastBlocker.Active) = (toShare, false);
        }
    }

    public void OnSwipeDetect(SwipeDirection direction)
    {
        if (direction != SwipeDirection.Right)
            return;
        if (IsOnFirstPage)
            SlideAway();
        else
            SlideTo(States.filter);
    }

    public void OnStartHorizontalDrag(float distance)
    {
        // Only a drag to the right begins, as both pages leave that way; the later handlers do
        // nothing without it.
        if (distance <= 0)
            return;

        (dragging, draggingContent, totalDistance) = (true, IsOnFirstPage, 0);
        if (!draggingContent)
            filterCancases.ForEach(group => group.Object.Active = true);
        raycastBlocker.Active = true;
    }

    public void OnHorizontalDrag(float distance)
    {
        if (!dragging)
            return;
        var dragged = draggingContent ? m_content : shareGroup;
        // The position stops at 0 but the sum does not: after +100 and -150 the panel is at 0 and
        // totalDistance at -50.
        SetX(dragged, Math.Max(0, dragged.AnchoredPosition.X + distance));
        totalDistance += distance;
    }

    /// <param name="distance">Of the last movement, which tells a flick from a halt.</param>
    public void OnFinishHorizontalDrag(float distance)
    {
        if (!dragging)
            return;

        float travelled = draggingContent ? m_content.AnchoredPosition.X : totalDistance;
        // A fast last movement is enough by itself; otherwise more than half the width is needed,
        // so on a width of 1000 a slow drag of 600 goes back and one of 500 does not.
        bool goesBack = distance > Constants.DistanceToCountAsASwipe || travelled > Width / 2;
        if (!draggingContent)
            SlideTo(goesBack ? States.filter : States.share);
        else if (goesBack)
            SlideAway();
        else
            Slide(m_content, 0);
        (dragging, raycastBlocker.Active) = (false, false);
    }

    private static void SetX(SceneObject target, float x) =>
        target.AnchoredPosition = target.AnchoredPosition with { X = x };

    private void SlideTo(States state) => SwitchStates(state == States.filter, state == States.share, true);

    private void SlideAway()
    {
        CancelSlides();
        raycastBlocker.Active = true;
        Slide(m_content, Width).Then(() =>
        {
            raycastBlocker.Active = false;
            OnClosePressed();
        });
    }

    /// <summary>
    /// Only adds to the running slides; SwitchStates and SlideAway call CancelSlides before it.
    /// </summary>
    private Tween Slide(SceneObject target, float x)
    {
        animationIds.Add(target.TweenPosition(Axis.Horizontal, x, SlideTime).Eased(Ease.OutSine));
        return animationIds[^1];
    }

    private void CancelSlides()
    {
        animationIds.ForEach(slide => slide.Cancel());
        animationIds.Clear();
    }
}
