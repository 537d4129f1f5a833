namespace Merlecraft.UI;

/// <summary>Sets its object's <see cref="LayoutHint"/> from the shorter side of its canvas.</summary>
public sealed class ScreenLayoutElement : Component
{
    /// <summary>The margin on either hand, unless <see cref="spacingPercent"/> gives it as a fraction.</summary>
    public float m_extends { get; init; }

    public float spacingPercent { get; init; }

    public bool m_onlyWidth { get; init; }

    public bool m_heightDependsOnWidth { get; init; }

    public float m_extraHeight { get; init; }

    protected override void OnWake()
    {
        if (Object.GetAbove<UiCanvas>()?.Object.Size is not { } canvas)
            return;

        float side = Math.Min(canvas.X, canvas.Y);
        float width = side - 2 * (spacingPercent != 0 ? side * spacingPercent : m_extends);
        var hint = Object.Get<LayoutHint>() ?? Object.Add(new LayoutHint());
        hint.FixWidth(width);
        if (!m_onlyWidth)
            hint.FixHeight(m_heightDependsOnWidth ? width + m_extraHeight : width);
    }
}
