namespace Merlecraft.Coloring;

/// <summary>
/// Builds the pipette's bubble, hidden: a disc of colour in a white ring that floats over the picture.
/// </summary>
public static class PipetColorBubbleTemplate
{
    public static PipetColorBubble Build(SceneObject parent)
    {
        var bubble = parent.Child("PipetBubble").Hidden().Place(Anchor.Center, 188, 188);
        bubble.Add(new Box { Radius = Box.Round, Shadow = new(Theme.Ink.WithAlpha(0.35f), Blur: 28, Drop: 8) });
        var disc = bubble.Child("Color").Fill(14, 14, 14, 14)
            .Add(new Box { Radius = Box.Round, BorderWidth = Theme.Hairline, BorderColor = Theme.Line });
        return bubble.Add(new PipetColorBubble(disc));
    }
}
