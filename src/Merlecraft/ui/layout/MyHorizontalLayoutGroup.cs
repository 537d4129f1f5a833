namespace Merlecraft.UI;

/// <summary>Puts its active children at equal distances from each other and from its own ends.</summary>
public sealed class MyHorizontalLayoutGroup : Component
{
    private float m_fullLength;

    protected override void OnFirstFrame() => Spread();

    protected override void OnFrame()
    {
        if (Object.Size.X != m_fullLength)
            Spread();
    }

    private void Spread()
    {
        m_fullLength = Object.Size.X;
        var shown = Object.Children.Where(child => child.Active).ToList();
        foreach (var (index, child) in shown.Index())
            child.AnchoredPosition = new Vector2(m_fullLength / (shown.Count + 1) * (index + 1), 0);
    }
}
