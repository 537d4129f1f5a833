namespace Merlecraft.UI;

/// <summary>The way that a finger went.</summary>
public enum SwipeDirection
{
    Left,
    Right,
    Up,
    Down,
}
