namespace Merlecraft.UI;

/// <summary>Gives its object another scale on squat screens.</summary>
public sealed class ScreenFormatScaler(float m_forceScaleX = 1, float m_forceScaleY = 1) : Component
{
    private const float SquatAspect = 1.45f;

    protected override void OnWake()
    {
        if (PositionsHelper.ScreenAspect < SquatAspect)
            Object.Scale = new Vector2(m_forceScaleX, m_forceScaleY);
    }
}
