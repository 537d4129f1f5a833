namespace Merlecraft.UI;

/// <summary>Sizes its object from the shorter side of its canvas.</summary>
public sealed class ScreenSizer : Component
{
    private const float SquatAspect = 1.55f;

    public bool m_onlyWidth { get; init; }

    public bool m_heightDependsOnWidth { get; init; }

    public float m_extraHeight { get; init; }

    /// <summary>Takes the place of <see cref="m_extraHeight"/> on squat screens, unless it is -1.</summary>
    public float m_extraHeight3x4 { get; init; } = -1;

    /// <summary>The fraction of the side that is left free on either hand.</summary>
    public float spacingPercent { get; init; }

    protected override void OnWake()
    {
        if (Object.GetAbove<UiCanvas>()?.Object.Size is not { } canvas)
            return;

        float side = Math.Min(canvas.X, canvas.Y) * (1 - 2 * spacingPercent);
        bool squat = PositionsHelper.ScreenAspect < SquatAspect && m_extraHeight3x4 != -1;
        float height = m_onlyWidth ? Object.Size.Y
            : m_heightDependsOnWidth ? side + (squat ? m_extraHeight3x4 : m_extraHeight)
            : canvas.Y;
        Object.Size = new Vector2(side, height);
        Object.AnchoredPosition = Object.AnchoredPosition with { X = 0 };
    }
}
