/*
 * Tests the screen's aspect ratio on waking, so a 4:3 screen (about 1.33) gets the forced size and
 * a 16:9 one (about 1.78) keeps its own.
 */
namespace Merlecraft.UI;

/// <summary>Gives its object another size on squat screens.</summary>
public sealed class ScreenFormatRectSize(float m_forceWidth4_3 = 100, float m_forceHeight4_3 = 130) : Component
{
    private const float SquatAspect = 1.45f;

    protected override void OnWake()
    {
        if (PositionsHelper.ScreenAspect >= SquatAspect)
            return;
        Object.SizeDelta = new Vector2(m_forceWidth4_3, m_forceHeight4_3);
        Object.Get<LayoutHint>()?.FixWidth(m_forceWidth4_3);
        Object.Get<LayoutHint>()?.FixHeight(m_forceHeight4_3);
    }
}
