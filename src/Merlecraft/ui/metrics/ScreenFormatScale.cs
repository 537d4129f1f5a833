namespace Merlecraft.UI;

/// <summary>Scales its object between a value for 3:4 screens and one for 9:16 screens.</summary>
public sealed class ScreenFormatScale(float m_9x16Scale = 1, float m_3x4Scale = 1) : Component
{
    private const float Squat = 1.33f;
    private const float Tall = 1.78f;

    protected override void OnFirstFrame()
    {
        float tallness = Math.Clamp((Screen.Size.Y / Screen.Size.X - Squat) / (Tall - Squat), 0, 1);
        Object.Scale = new Vector2(float.Lerp(m_3x4Scale, m_9x16Scale, tallness));
    }
}
