namespace Merlecraft.UI;

/// <summary>Switches several graphics of a button between their resting and their pressed look.</summary>
public sealed class ButtonEffectComponent(params List<ButtonEffect> m_elements) : Component
{
    public void ButtonDownHandler() => m_elements.ForEach(effect => effect.Apply(pressed: true));

    public void ButtonUpHandler() => m_elements.ForEach(effect => effect.Apply(pressed: false));
}
