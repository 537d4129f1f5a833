namespace Merlecraft.UI;

/// <summary>Gives its object's stack another spacing on squat screens.</summary>
public sealed class ScreenFormatLayoutGroup(float m_spacing4_3 = 0) : Component
{
    private const float SquatAspect = 1.55f;

    protected override void OnWake()
    {
        if (PositionsHelper.ScreenAspect < SquatAspect && Object.Get<StackLayout>() is { } stack)
            stack.Spacing = m_spacing4_3;
    }
}
