using static Merlecraft.Coloring.TutorialWorkbookAnimation;

namespace Merlecraft.Coloring;

/// <summary>The tip that points at the switch between areas and lines.</summary>
public sealed class ColorModeBubble : BaseBubble
{
    public override BubbleType BType => BubbleType.ColorMode;

    public override string Key => "switch_to_fill1";

    public override Vector2 LocalPosition => new(-160, 370);

    public override BubbleType Next => BubbleType.Color;
}
