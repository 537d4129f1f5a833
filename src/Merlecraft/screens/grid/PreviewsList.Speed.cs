namespace Merlecraft.Screens;

// What the speed of a scroll means for taps, for loading and for the tab's gestures.
public sealed partial class PreviewsList
{
    private const float FlyingInchesPerSecond = 5;

    // Above this, a touch is meant to stop the grid and not to open a picture.
    private const float TappableInchesPerSecond = 0.2f;
    private const float ReadyForDragSpeed = 40;

    private bool loadWithDelay;
    private bool tapactive = true;

    /// <summary>The grid is slow and untouched, so the menu may take drags again.</summary>
    public event EventHandler<OptimizedListEventArgs?>? EvReadyForDrag;

    private IEnumerable<PreviewItemView> Tiles => allViews.Cast<PreviewItemView>();

    public void SetTapActive(bool value)
    {
        if (tapactive == value)
            return;
        tapactive = value;
        foreach (var tile in Tiles)
            tile.SetTapActive(value);
    }

    public void SetLoadWithDelay(bool value)
    {
        if (loadWithDelay == value)
            return;
        loadWithDelay = value;

        // Each notch of the wheel is a burst of speed that is over at once; its tiles have come to stay.
        bool hurry = !value && Object.IsLive && scrollRect.WheelMove != Vector2.Zero;
        foreach (var tile in Tiles)
        {
            tile.LoadWidthDelay(value);
            if (hurry)
                tile.SkipDelay();
        }
    }

    // A grid that is closed in mid-flight never hears the end of its scroll, and nothing would bring it home later.
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SetContentPosition(WithinEnds(move is { IsRunning: true } ? moveTarget : ContentPosition));
        move?.Cancel();
        ComeToRest();
    }

    private void OnStartScroll(object? sender, OptimizedListEventArgs e)
    {
        SetTapActive(false);
        SetLoadWithDelay(true);
    }

    private void OnScrolling(object? sender, OptimizedListEventArgs e)
    {
        float speed = scrollRect.velocity.Length();
        if (speed == 0)
            PreviewsManager.Instance?.UnloadUnusedPreviews();

        float inches = SmoothScrollRect.ToInches(speed);
        SetLoadWithDelay(inches > FlyingInchesPerSecond);
        SetTapActive(inches < TappableInchesPerSecond);

        // At the turn of a bounce the grid is slow too, and would be left hanging beyond its end.
        if (speed < ReadyForDragSpeed && Input.TouchCount == 0 && !scrollRect.IsStretched)
            EvReadyForDrag?.Invoke(null, null);
    }

    private void OnScrolled(object? sender, OptimizedListEventArgs e)
    {
        ComeToRest();

        // The tab now switches scrolling off, and with it the spring, which an empty grid does not wait for.
        float withinEnds = WithinEnds(ContentPosition);
        if (Math.Abs(ContentPosition - withinEnds) > 1)
            MoveToPosition(withinEnds);
    }

    private float WithinEnds(float position) => Math.Clamp(position, 0, Math.Max(0, ContentHeight - ListHeight));

    private void ComeToRest()
    {
        SetTapActive(true);
        SetLoadWithDelay(false);
        PreviewsManager.Instance?.UnloadUnusedPreviews();
    }
}
