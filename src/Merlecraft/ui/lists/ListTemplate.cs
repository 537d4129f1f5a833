namespace Vantel.OptimizedList;

/// <summary>Builds what every recycling list stands on. Entries are placed from the top-left corner.</summary>
public static class ListTemplate
{
    /// <summary>Makes an object a clipped scroll view with a content and a pool.</summary>
    public static (SmoothScrollRect Scroll, SceneObject Content, SceneObject Pool) Scaffold(SceneObject list, Axis axis)
    {
        var content = AtTopLeft(list.Child("Content"));
        var scroll = list.With(new Clip()).Add(new SmoothScrollRect
        {
            content = content,
            horizontal = axis == Axis.Horizontal,
            vertical = axis == Axis.Vertical,
            m_decelerationRateCurve = Friction,
        });
        return (scroll, content, list.Child("Pool").Hidden());
    }

    public static ItemContainer Slot<T>()
        where T : ItemContainer, new() => AtTopLeft(new SceneObject("Slot")).Add(new T());

    /// <summary>A fling carries far, and then stops without a long crawl in which taps would be refused.</summary>
    private static float Friction(float inchesPerSecond) => float.Lerp(12, 2.2f, Math.Min(inchesPerSecond / 1.5f, 1));

    private static SceneObject AtTopLeft(SceneObject node) =>
        node.Anchored(Anchor.TopLeft, Anchor.TopLeft).Pivoted(Anchor.TopLeft);
}
