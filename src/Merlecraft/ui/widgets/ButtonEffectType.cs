namespace Merlecraft.UI;

/// <summary>What a press does to one of a button's graphics.</summary>
public enum ButtonEffectType
{
    Sprite = 0,
    Color = 1,

    /// <summary>Shown at rest, hidden while pressed.</summary>
    OnOff = 2,

    /// <summary>Hidden at rest, shown while pressed.</summary>
    OffOn = 3,
}
