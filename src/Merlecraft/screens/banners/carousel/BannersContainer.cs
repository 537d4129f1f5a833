namespace Vantel.Banners;

/// <summary>
/// The strip that holds the previous, the current and the next banner side by side, and slides between them.
/// </summary>
public sealed class BannersContainer : Component, IDragHandler
{
    /// <summary>Pixels of the pointer's last movement from which a release is a flick.</summary>
    private const float SwipeDistance = 0.6f;

    private BannerBase? prev;
    private BannerBase? curr;
    private BannerBase? next;
    private bool beingMoved;
    private bool mouseDown;
    private Tween? animationId;
    private (long Frame, float Pixels) lastMove;

    /// <summary>A slide has ended on the previous banner.</summary>
    public event Action? EvPrevious;

    public event Action? EvNext;

    /// <summary>During a drag, the slot whose banner fills most of the view.</summary>
    public event Action<int>? EvCurrentBanner;

    public required SceneObject clickBlocker { private get; init; }

    /// <summary>The moving content.</summary>
    public required SceneObject container { private get; init; }

    /// <summary>Enabled only while there is another banner to go to; so is dragging.</summary>
    public required WheelDrag wheel { private get; init; }

    public bool IsBusy => animating || beingMoved || mouseDown;

    /// <summary>Whether the mouse rests over the strip, where a click may be about to land.</summary>
    /// <remarks>The look at the rectangle first spares the search of the scene in most frames.</remarks>
    public bool IsPointedAt => Input.PointerIsInside && Object.WorldRect.Contains(Input.PointerPosition)
        && Stage.Current.Pointers.Frontmost(Input.PointerPosition)?.GetAbove<BannersContainer>() == this;

    private bool animating => animationId is not null;

    private float Width => Object.Size.X;

    private float X
    {
        get => container.AnchoredPosition.X;
        set => container.AnchoredPosition = new Vector2(value, 0);
    }

    public void SetBanners(BannerBase? prev, BannerBase? current, BannerBase? next)
    {
        (this.prev, curr, this.next, X) = (prev, current, next, 0);
        Put(prev, -Width);
        Put(current, 0);
        Put(next, Width);
        wheel.Enabled = next is not null;
    }

    /// <summary>Slides to the next banner.</summary>
    public void OnTimeout() => SlideTo(-Width);

    public void Lock(bool value) => clickBlocker.Active = value;

    /// <summary>Ends a slide or a drag at once, back on the current banner.</summary>
    public void Reset()
    {
        animationId?.Cancel();
        (animationId, beingMoved, mouseDown, X) = (null, false, false, 0);
        Lock(false);
    }

    // A banner's own button takes the press, so it is as a drag that may follow that the strip hears of it.
    public void OnInitializePotentialDrag(PointerEvent pointer) => mouseDown = true;

    public void OnBeginDrag(PointerEvent pointer) => beingMoved = wheel.Enabled && !clickBlocker.Active;

    public void OnDrag(PointerEvent pointer)
    {
        if (!beingMoved || curr is null || next is null)
            return;

        lastMove = (Time.Frame, pointer.Delta.X);
        X = Math.Clamp(X + pointer.Delta.X / Object.WorldScale.X, -Width, Width);

        // Two banners wrap in both directions.
        if (prev is null)
            Put(next, X > 0 ? -Width : Width);
        bool showsPrev = X > 0 && prev is not null;
        EvCurrentBanner.SafeInvoke(Math.Abs(X) <= Width / 2 ? 1 : showsPrev ? 0 : 2);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!beingMoved)
            return;

        // A mouse button often comes up a frame after the last movement.
        float flick = pointer.Delta.X == 0 && Time.Frame - lastMove.Frame <= 1 ? lastMove.Pixels : pointer.Delta.X;
        beingMoved = false;
        if (flick > SwipeDistance || X > Width / 4)
            SlideTo(Width);
        else
            SlideTo(X < -Width / 4 || flick < -SwipeDistance ? -Width : 0);
    }

    protected override void OnWake() =>
        Object.OffsetMax = Object.OffsetMax with { Y = PositionsHelper.TopSafearea + PositionsHelper.StatusBar };

    protected override void OnFrame() => mouseDown &= Input.Touches is [{ IsOver: false }, ..];

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            Reset();
    }

    protected override void OnDeactivate() => Reset();

    private void Put(BannerBase? banner, float x)
    {
        if (banner?.Object is not { } placed)
            return;
        placed.SetParent(container).SiblingIndex = 0;
        (placed.Scale, placed.Pivot) = (Vector2.One, Anchor.Bottom);
        placed.Place(Anchor.Bottom, Width, Constants.BannerHeight, x).Active = true;
    }

    private void SlideTo(float target)
    {
        if (prev is null && target != 0)
            Put(next, -target);
        Lock(true);
        animationId = container.TweenPosition(Axis.Horizontal, target, BannersManager.Instance.ChangeAnimationDuration)
            .Eased(Ease.OutSine)
            .Then(() =>
            {
                animationId = null;
                if (target == 0)
                    Lock(false);
                else
                    (target > 0 ? EvPrevious : EvNext).SafeInvoke();
            });
    }
}
