/*
 * Each frame advances one shared timer and derives the scales of the dots from it by index.
 */
namespace Merlecraft.UI;

/// <summary>A row of dots that swell and shrink, each a little behind the one before.</summary>
public sealed class ImageWaiter(IReadOnlyList<SceneObject> m_indicators, float m_time = 1) : Component
{
    private const float SmallestScale = 0.3f;
    private const float LagPerDot = 1f / 6;

    private float m_timer;

    protected override void OnFrame()
    {
        m_timer += Time.Delta;
        if (m_timer > 2 * m_time)
            m_timer = 0;
        for (int i = 0; i < m_indicators.Count; i++)
        {
            float phase = m_timer / m_time - i * LagPerDot;
            if (phase < 0)
                phase += 2;
            // Fullness rises over phases 0 to 1 and falls over 1 to 2. At timer 0, dot 1 wraps
            // from -1/6 to 1.83, giving fullness 0.17 and scale 0.42.
            float fullness = phase < 1 ? phase : 1 - Math.Min(phase - 1, 1);
            m_indicators[i].Scale = new Vector2(float.Lerp(SmallestScale, 1, fullness));
        }
    }
}
