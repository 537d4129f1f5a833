namespace Merlecraft.Coloring;

public sealed partial class WorbookPalettesScroll : IPressHandler, IDragHandler
{
    private const float ScrollTime = 0.4f;
    private const float SnapTime = 0.2f;

    /// <summary>Pixels a frame: the last step of the drag, and then the fling's.</summary>
    private float currentSpeed;
    private bool maybeClick;
    private bool held;
    private Routine? fling;
    private Tween? snap;
    private Tween? lastScroll;

    private bool SlowingDown => fling is { IsRunning: true };

    private bool Snapping => snap is { IsRunning: true };

    private bool AtRest => !SlowingDown && currentSpeed == 0;

    /// <summary>Brings the palette that lies so many places to the right into the middle.</summary>
    public void Scroll(int distance) => lastScroll = Glide(distance, ScrollTime).Then(SettleAfterScroll);

    public void AnimateTo(int shift)
    {
        if (AtRest)
            Scroll(shift);
    }

    public void ForceSetColor(int colorId) => AnimateTo(colorId - currentColor);

    public void OnPointerDown(PointerEvent pointer)
    {
        maybeClick = AtRest && !Snapping;
        held = true;
        currentSpeed = 0;
        fling?.Stop();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The wheel's drag comes with no press and no release of its own.
        if (pointer.FromWheel)
            OnPointerDown(pointer);
        maybeClick = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        currentSpeed = pointer.Delta.X;
        OnScrollDelta(currentSpeed);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.FromWheel)
            OnPointerUp(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        held = false;
        if (maybeClick && AtRest && !Snapping)
            ScrollToTapped(pointer);
        else if (!SlowingDown)
            fling = Run(SlowDown());
    }

    /// <summary>
    /// What a fling keeps of its speed in a frame. Middling speeds brake on a palette, and gain between two.
    /// </summary>
    private static float Friction(float speed, float centred) => speed switch
    {
        > 50 => 0.95f,
        > 15 => 1.04f - 0.15f * centred,
        > 10 => 1.03f - 0.18f * centred,
        >= 3 => 1.02f - 0.2f * centred,
        _ => 0.9f,
    };

    private void ScrollToTapped(PointerEvent pointer)
    {
        int tapped = colorsImages.FindIndex(rect => rect.Object.WorldRect.Contains(pointer.Position));
        if (tapped >= 0 && !pointer.Cancelled)
            Scroll(tapped - CentralRect);
    }

    private IEnumerator<Wait> SlowDown()
    {
        while (true)
        {
            currentSpeed *= Friction(Math.Abs(currentSpeed), 1 - 2 * Math.Abs(currentPosition));
            if (Math.Abs(currentSpeed) < 1)
                break;
            OnScrollDelta(currentSpeed);
            yield return Wait.EndOfFrame;
        }

        currentSpeed = 0;
        Snap();
    }

    private void Snap()
    {
        snap?.Cancel();
        snap = Glide(currentPosition, SnapTime);
    }

    /// <summary>A drag that cut into a scroll would otherwise leave the strip between two palettes.</summary>
    private void SettleAfterScroll()
    {
        if (!held && AtRest && lastScroll is { IsRunning: false } && Math.Abs(currentPosition) > 0.001f)
            Snap();
    }

    /// <summary>Moves the strip to the left by a number of slots, on top of whatever else moves it.</summary>
    private Tween Glide(float slots, float seconds)
    {
        float left = slots;
        return Tween.Value(Object, slots, 0, seconds, value =>
        {
            OnScroll(currentPosition + value - left);
            left = value;
        }).Eased(Ease.InOutSine);
    }

    private void StopMoving()
    {
        Tween.CancelAll(Object);
        fling?.Stop();
        (currentSpeed, held) = (0, false);
    }
}
