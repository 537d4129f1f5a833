namespace Merlecraft.Coloring;

/// <summary>
/// Builds a speech bubble whose own position is the tip of its tail. It starts at a scale of nothing.
/// </summary>
public static class HintBubbleTemplate
{
    private const float TailSize = 44;
    private const float TailLength = 24;

    /// <summary>How far past the tail's end its rounded point is left room to be drawn.</summary>
    private const float TailReach = 4;
    private const float MaxWidth = 860;

    public static SceneObject Build(SceneObject parent, string name, string key, bool below = false)
    {
        float side = below ? -1 : 1;
        var bubble = parent.Child(name);
        bubble.Scale = Vector2.Zero;

        var body = bubble.Column("Body", padding: new(44, 30, 44, 32));
        (body.Pivot, body.AnchoredPosition) = (below ? Anchor.Top : Anchor.Bottom, new(0, side * TailLength));
        body.Add(new Box
        {
            Color = Theme.Accent,
            Radius = Theme.TileCorner,
            Shadow = new(Theme.Ink.WithAlpha(0.25f), Blur: 24, Drop: 8),
        });
        body.Add(new HintBubbleFitter(MaxWidth, screenMargin: 24) { Width = true, Height = true });
        body.Text(key, Theme.BodySize, Font.SemiBold, Theme.Paper);

        // Only the part of the tail outside the body is drawn: where the two overlapped, a fading bubble showed the
        // overlap in a second shade.
        float middle = (TailLength - TailReach) / 2;
        var tail = bubble.Child("Tail").Place(Anchor.Center, TailSize * 2, TailLength + TailReach, y: side * middle)
            .With(new Clip());
        tail.Child("Point").Place(Anchor.Center, TailSize, TailSize, y: side * (TailLength + 4 - middle))
            .With(new Box { Color = Theme.Accent, Radius = 8 }).Rotation = 45;
        return bubble;
    }
}
