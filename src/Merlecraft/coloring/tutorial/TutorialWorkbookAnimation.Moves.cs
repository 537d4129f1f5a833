/*
 * Builds the tweens that the guide's hand and bubble sequences play as their steps. Taps scale the
 * hand itself, while showing and hiding scale its images, so neither overwrites the other's scale.
 * Moving the hand restores both scales first.
 */
namespace Merlecraft.Coloring;

// The moves of the hand and of the hints. Each scale runs from 0 to 1 along its curve, so it is the curve that decides
// whether something grows, pulses or shrinks.
public sealed partial class TutorialWorkbookAnimation
{
    private const float HandRecoveryTime = 0.2f;
    private const float HiddenBubbleScale = 0.5f;

    public required Motion ShowingHand { get; init; }

    public required Motion MovingHandX { get; init; }

    public required Motion MovingHandY { get; init; }

    public required Motion ClickingHand { get; init; }

    public required Motion HidingHand { get; init; }

    public required Motion ShowingBubble { get; init; }

    public required Motion HidingBubble { get; init; }

    internal Tween ShowHand(float delay, Vector2 position, float rotation = 0)
    {
        (hand.Scale, hand.Rotation, hand.WorldPosition) = (Vector2.One, rotation, position);
        return ShowingHand.Scale(handImages).Delayed(delay).Apply();
    }

    internal Tween Tap(float delay) => ClickingHand.Scale(hand).Delayed(delay);

    internal Tween HideHand(float delay) => HidingHand.Scale(handImages).Delayed(delay);

    private Tween MoveHand(float delay, Vector2 target, float spread)
    {
        // Starts at once, without the delay, so a scale left over from an interrupted tap or hide
        // is gone early.
        hand.TweenScale(Vector2.One, HandRecoveryTime).Eased(Ease.InOutSine);
        handImages.TweenScale(Vector2.One, HandRecoveryTime).Eased(Ease.InOutSine);
        var random = Object.Stage.Random;
        // Shifts each axis by up to spread either way: a draw of 0.75 with spread 100 gives +50,
        // and spread 0 keeps the target exact.
        target += (new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One) * spread;
        // Adds the distance in the parent's space to the anchored position, which can differ from
        // the local one.
        var goal = hand.AnchoredPosition + hand.Parent!.ToLocal(target) - hand.LocalPosition;
        hand.TweenPosition(Axis.Horizontal, goal.X, MovingHandX.Duration).Eased(MovingHandX.Curve).Delayed(delay);
        return hand.TweenPosition(Axis.Vertical, goal.Y, MovingHandY.Duration).Eased(MovingHandY.Curve).Delayed(delay);
    }

    private Tween ShowBubble(UiGroup bubble, float delay)
    {
        (bubble.Alpha, bubble.Object.Scale) = (1, Vector2.Zero);
        return ShowingBubble.Scale(bubble.Object).Delayed(delay);
    }

    private Tween HideBubble(UiGroup bubble, float delay)
    {
        bubble.Alpha = 1;
        // Where the curve reads 0, the bubble is at half size and its alpha is 0.
        HidingBubble.Scale(bubble.Object, from: HiddenBubbleScale).Delayed(delay);
        return HidingBubble.Play(bubble.Object, 0, 1, alpha => bubble.Alpha = alpha).Delayed(delay);
    }
}
