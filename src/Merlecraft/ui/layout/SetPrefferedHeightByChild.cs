namespace Merlecraft.UI;

/// <summary>Makes its object ask for the height that one of its children has.</summary>
public sealed class SetPrefferedHeightByChild(SceneObject m_childRectTransform) : Component
{
    private float m_size;

    protected override void OnFrame()
    {
        if (m_childRectTransform.Size.Y == m_size)
            return;
        m_size = m_childRectTransform.Size.Y;
        Object.Get<LayoutHint>()?.PreferredHeight = m_size;
    }
}
