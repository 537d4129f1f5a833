namespace Merlecraft.Engine;

/// <summary>Where text sits in a rectangle that is higher than it.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
}
