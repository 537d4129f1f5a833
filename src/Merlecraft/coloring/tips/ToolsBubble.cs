using static Merlecraft.Coloring.TutorialWorkbookAnimation;

namespace Merlecraft.Coloring;

/// <summary>The first tip, which points at the tools button.</summary>
public sealed class ToolsBubble : BaseBubble
{
    public override BubbleType BType => BubbleType.Tools;

    public override string Key => "find_more_tools";

    public override Vector2 LocalPosition => new(-407, 167);

    public override BubbleType Next => BubbleType.ColorMode;
}
