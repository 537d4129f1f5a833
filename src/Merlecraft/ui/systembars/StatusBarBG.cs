namespace Merlecraft.UI;

/// <summary>Makes the strip behind the status bar reach down as far as the top inset.</summary>
public sealed class StatusBarBG : Component
{
    protected override void OnWake()
    {
        float height = PositionsHelper.StatusBar > 0 ? PositionsHelper.StatusBar : PositionsHelper.TopSafearea;
        Object.OffsetMin = Object.OffsetMin with { Y = -height };
    }
}
