namespace Merlecraft.Coloring;

/// <summary>The bubble beside the finger that shows the colour under it during a pick.</summary>
public sealed class PipetColorBubble(Graphic m_colorImage) : Component
{
    public Color Color { get => m_colorImage.Color; set => m_colorImage.Color = value; }

    public void UpdatePosition(Vector2 position) => Object.LocalPosition = position;
}
