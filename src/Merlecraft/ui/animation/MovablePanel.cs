/*
 * Appear runs a routine that starts at m_startPos and adds a share of the way each frame, scaled
 * by the frame's time.
 */
namespace Merlecraft.UI;

/// <summary>Slides a panel at an even speed from one anchored position to another.</summary>
public sealed class MovablePanel(SceneObject m_back, Vector2 m_startPos, Vector2 m_endPos) : Component
{
    private const float Duration = 0.3f;

    public void Appear() => Run(Slide());

    public void Reset() => m_back.AnchoredPosition = m_startPos;

    private IEnumerator<Wait> Slide()
    {
        Reset();
        var velocity = (m_endPos - m_startPos) / Duration;
        for (float remaining = Duration; Time.Delta < remaining;)
        {
            remaining -= Time.Delta;
            m_back.AnchoredPosition += velocity * Time.Delta;
            yield return Wait.Frame;
        }

        // The loop ends once a frame would use up the remaining time, so the last stretch is set
        // outright and the panel lands exactly.
        m_back.AnchoredPosition = m_endPos;
    }
}
