namespace Merlecraft.UI;

/// <summary>Gives its object a place in the order of a <see cref="CustomVerticalLayoutGroup"/> above it.</summary>
public sealed class CustomVerticalLayoutGroupElement(int m_siblingIndex) : Component
{
    public int SiblingIndex => m_siblingIndex;
}
