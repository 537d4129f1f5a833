/*
 * Switches a layout hint between two sizes as orientations are announced, taking the portrait size
 * from what the hint prefers on waking.
 */
namespace Merlecraft.UI;

/// <summary>Gives a layout hint its own size in portrait and another in landscape.</summary>
public sealed class OrientatableLayoutElement(LayoutHint m_layoutElement, float m_secPrefWidth, float m_secPrefHeight)
    : OrientationListener
{
    private float m_prefWidth;
    private float m_prefHeight;

    protected override void OnWake()
    {
        Subscribe();
        (m_prefWidth, m_prefHeight) = (m_layoutElement.PreferredWidth, m_layoutElement.PreferredHeight);
    }

    protected override void ApplyPortrait() => Fix(m_prefWidth, m_prefHeight);

    protected override void ApplyLandscape() => Fix(m_secPrefWidth, m_secPrefHeight);

    /// <summary>
    /// Overwrites the hint's minimum lengths too, so after the first announcement they equal the
    /// preferred ones.
    /// </summary>
    private void Fix(float width, float height)
    {
        m_layoutElement.FixWidth(width);
        m_layoutElement.FixHeight(height);
    }
}
