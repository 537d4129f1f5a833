namespace Vantel;

/// <summary>Fits its object to its content, up to a limit. A limit of 0 or less is none.</summary>
public sealed class ContentSizeFitterWithConstraints : FitToContent
{
    public float m_MaxWidth { get; init; }

    public float m_MaxHeight { get; init; }

    protected override float Limit(Axis axis, float preferred) =>
        (axis == Axis.Horizontal ? m_MaxWidth : m_MaxHeight) is > 0 and var most
            ? Math.Min(preferred, most)
            : preferred;
}
