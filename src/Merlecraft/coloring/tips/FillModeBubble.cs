using static Merlecraft.Coloring.TutorialWorkbookAnimation;

namespace Merlecraft.Coloring;

/// <summary>The last tip, which points at the switch between solid and gradient and then ends the chain.</summary>
public sealed class FillModeBubble(TutorialWorkbookAnimation root, Action completed) : BaseBubble
{
    private const float ShowTime = 5;

    public override BubbleType BType => BubbleType.FillMode;

    public override string Key => "switch_to_fill2";

    public override Vector2 LocalPosition => new(110, 370);

    public override BubbleType Next => BubbleType.FillMode;

    protected override void OnActivate() => root.AutoHide(ShowTime, completed);
}
