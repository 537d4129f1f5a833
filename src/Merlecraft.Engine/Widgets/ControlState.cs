namespace Merlecraft.Engine;

/// <summary>The look that a control should have.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
