/*
 * Recomputes positions on the first frame and then whenever the object's own height differs from
 * the last one seen; a child that is resized, shown or hidden causes no new layout until then,
 * unless ForceUpdate is called.
 */
namespace Merlecraft.UI;

/// <summary>Spreads objects down its own height, with an equal share of the free room around each.</summary>
public sealed class CustomVerticalLayoutGroup : Component
{
    private List<SceneObject> m_childs = [];
    private float m_rectHeight;

    public void ForceUpdate()
    {
        m_childs =
        [
            .. Object.AllBelow<CustomVerticalLayoutGroupElement>()
                .Where(element => element.Object.IsLive)
                .OrderBy(element => element.SiblingIndex)
                .Select(element => element.Object),
        ];
        if (m_childs.Count == 0)
            m_childs = [.. Object.Children.Where(child => child.Active)];

        // At height 100 with two children of 20 the gap is 30, so each slot is 50 and the centres
        // lie at -25 and -75. Too little room makes the gap negative, and neighbours overlap.
        float gap = (Object.Size.Y - m_childs.Sum(child => child.Size.Y)) / m_childs.Count;
        float top = 0;
        foreach (var child in m_childs)
        {
            float slot = child.Size.Y + gap;
            child.AnchoredPosition = new Vector2(0, -top - slot / 2);
            top += slot;
        }
    }

    protected override void OnFirstFrame() => FollowHeight();

    protected override void OnFrame()
    {
        if (Object.Size.Y != m_rectHeight)
            FollowHeight();
    }

    private void FollowHeight()
    {
        m_rectHeight = Object.Size.Y;
        ForceUpdate();
    }
}
