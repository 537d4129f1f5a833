namespace Merlecraft.Coloring;

/// <summary>What the gesture on the picture has turned out to be so far.</summary>
public enum TapState
{
    None,
    Down,
    Drag,
    LongTap,
    Multitouch,
    BrushMode,
}
