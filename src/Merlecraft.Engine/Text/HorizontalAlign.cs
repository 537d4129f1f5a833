namespace Merlecraft.Engine;

/// <summary>Where something sits across the room that it is given.</summary>
public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
