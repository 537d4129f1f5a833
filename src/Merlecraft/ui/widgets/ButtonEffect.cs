namespace Merlecraft.UI;

/// <summary>How one graphic of a button looks at rest and while it is pressed.</summary>
public sealed class ButtonEffect
{
    public Graphic? element { get; init; }

    public ButtonEffectType buttonEffectType { get; init; } = ButtonEffectType.Color;

    public Color defaultColor { get; init; }

    public Color activeColor { get; init; }

    /// <summary>For an element that is an <see cref="Icon"/>.</summary>
    public VectorShape? defaultSprite { get; init; }

    public VectorShape? activeSprite { get; init; }

    internal void Apply(bool pressed)
    {
        if (element is null)
            return;

        switch (buttonEffectType)
        {
            case ButtonEffectType.Sprite:
                (element as Icon)?.Shape = pressed ? activeSprite : defaultSprite;
                break;
            case ButtonEffectType.Color:
                element.Color = pressed ? activeColor : defaultColor;
                break;
            default:
                element.Object.Active = pressed == (buttonEffectType == ButtonEffectType.OffOn);
                break;
        }
    }
}
