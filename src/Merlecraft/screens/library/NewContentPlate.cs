/*
 * Runs the plate's life: Show makes it visible and starts an endless bob, and Hide leads, at once
 * or after a wait, to a slide and fade that deactivate the object. The movement field holds
 * whichever of bob and slide is running, so starting one means cancelling the other. The hiding
 * flag stays set until the next Show.
 */
namespace Merlecraft.Screens;

/// <summary>The floating plate that tells of pictures which arrived since the last visit.</summary>
/// <param name="rectTransfrom">The part that bobs and slides.</param>
public sealed class NewContentPlate(SceneObject rectTransfrom, UiGroup canvas) : Component
{
    private const float HideDelaySeconds = 1.5f;

    private Tween? movement;
    private Tween? fade;
    private bool hiding;
    private bool hidingWithDelay;

    public event Action? EvClick;

    public required float idleOffset { get; init; }

    public required float hideOffset { get; init; }

    public required float idleDuration { get; init; }

    public required float hideDuration { get; init; }

    public required Curve idleAnimationCurve { get; init; }

    public required Curve hideAnimationCurve { get; init; }

    public bool Shown => Object.Active;

    public void Show()
    {
        hiding = hidingWithDelay = false;
        Object.Active = true;
        CancelTweens();
        canvas.Alpha = 1;
        Bob();
    }

    public void Hide(bool withDelay)
    {
        // A second delayed request is ignored while one is pending, but an immediate one overrides
        // it. After an immediate one both kinds are ignored.
        if (!Shown || (hiding && (!hidingWithDelay || withDelay)))
            return;
        (hiding, hidingWithDelay) = (true, withDelay);

        // The wait is not the plate's own, which would end with the closing of its tab.
        if (withDelay)
            MainManager.Instance.After(HideDelaySeconds, StartHideAnimation);
        else
            StartHideAnimation();
    }

    public void StartHideAnimation()
    {
        CancelTweens();
        // Starts from wherever the bob stopped: at y = 6 with an offset of 70 it ends at 76.
        movement = rectTransfrom
            .TweenPosition(Axis.Vertical, rectTransfrom.AnchoredPosition.Y + hideOffset, hideDuration)
            .Eased(hideAnimationCurve)
            .Then(() => Object.Active = false);
        fade = Tween.Value(Object, 1, 0, hideDuration, alpha => canvas.Alpha = alpha).Eased(hideAnimationCurve);
    }

    public void OnClick() => EvClick?.Invoke();

    protected override void OnActivate()
    {
        if (!hiding)
            Bob();
    }

    protected override void OnDeactivate()
    {
        // A running hide is left alone, since its last step is what deactivates the object.
        if (!hiding)
            CancelTweens();
    }

    /// <summary>
    /// Each round stores its own tween, so CancelTweens reaches the current one.
    /// </summary>
    private void Bob() => movement = Tween
        .Value(Object, 0, idleOffset, idleDuration, y => rectTransfrom.AnchoredPosition = new Vector2(0, y))
        .Eased(idleAnimationCurve)
        .Then(Bob);

    private void CancelTweens()
    {
        movement?.Cancel();
        fade?.Cancel();
    }
}
