using static Merlecraft.Coloring.TutorialWorkbookAnimation;

namespace Merlecraft.Coloring;

/// <summary>The tip that asks for a colour, while the tutorial's hand taps a swatch.</summary>
public sealed class ColorBubble(
    TutorialWorkbookAnimation root, SceneObject tutor, List<UiGroup> tutorialHints, float tapDelay) : BaseBubble
{
    private const float HandDelay = 0.5f;

    /// <summary>The hand reaches down from above: the banner would cover one that came from below.</summary>
    private const float HandAngle = 125;

    private readonly AnimationSequence animations = new(
        _ => root.ShowHand(HandDelay, root.PalettePosition, HandAngle),
        _ => root.Tap(tapDelay),
        _ => root.HideHand(0));

    public override BubbleType BType => BubbleType.Color;

    public override string Key => "tutorial_0_0";

    public override Vector2 LocalPosition => new(0, 200);

    public override BubbleType Next => BubbleType.FillMode;

    protected override void OnActivate()
    {
        tutorialHints.ForEach(hint => hint.Alpha = 0);
        tutor.Active = true;
        animations.PlayTo(2, offset: 1);
    }

    protected override void OnDeactivate()
    {
        animations.Stop();
        tutor.Active = false;
    }
}
