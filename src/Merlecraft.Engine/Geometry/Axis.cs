namespace Merlecraft.Engine;

/// <summary>A direction on the screen; its number is the index into a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
