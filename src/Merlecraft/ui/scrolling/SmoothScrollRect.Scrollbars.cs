namespace Merlecraft.UI;

// The optional scrollbars, and the room that the viewport leaves for them.
public partial class SmoothScrollRect : ILayoutController
{
    private const float LeastScrollableExcess = 0.01f;

    public Scrollbar? horizontalScrollbar { get; set => Attach(ref field, value, SetHorizontalNormalizedPosition); }

    public Scrollbar? verticalScrollbar { get; set => Attach(ref field, value, SetVerticalNormalizedPosition); }

    public ScrollbarVisibility horizontalScrollbarVisibility { get; set => Reflow(ref field, value); }

    public ScrollbarVisibility verticalScrollbarVisibility { get; set => Reflow(ref field, value); }

    public float horizontalScrollbarSpacing { get; set => Reflow(ref field, value); }

    public float verticalScrollbarSpacing { get; set => Reflow(ref field, value); }

    private bool m_HSliderExpand => Expands(horizontalScrollbar, horizontalScrollbarVisibility);

    private bool m_VSliderExpand => Expands(verticalScrollbar, verticalScrollbarVisibility);

    /// <summary>The width and the height that the scrollbars which are needed now take from the viewport.</summary>
    private Vector2 RoomTaken => new(
        m_VSliderExpand && Needs(Axis.Vertical) ? verticalScrollbar!.Object.Size.X + verticalScrollbarSpacing : 0,
        m_HSliderExpand && Needs(Axis.Horizontal)
            ? horizontalScrollbar!.Object.Size.Y + horizontalScrollbarSpacing
            : 0);

    public virtual void Arrange(Axis axis)
    {
        if (content is null || !(m_HSliderExpand || m_VSliderExpand))
            return;
        if (axis == Axis.Horizontal)
            FitViewport(content);
        else
            FitScrollbars();
    }

    private void FitViewport(SceneObject scrolled)
    {
        // One scrollbar can make the other necessary, so the room is worked out twice from a viewport of full size.
        viewRect.Fill().AnchoredPosition = Vector2.Zero;
        for (int pass = 0; pass < 2; pass++)
        {
            Layout.Arrange(scrolled);
            UpdateBounds();
            viewRect.SizeDelta = -RoomTaken;
        }

        UpdateBounds();
    }

    private void FitScrollbars()
    {
        if (m_VSliderExpand)
            Span(horizontalScrollbar?.Object, Axis.Horizontal);
        if (m_HSliderExpand)
            Span(verticalScrollbar?.Object, Axis.Vertical);

        void Span(SceneObject? bar, Axis axis)
        {
            if (bar is null)
                return;
            bar.Anchored(bar.AnchorMin.With(axis, 0), bar.AnchorMax.With(axis, 1));
            bar.AnchoredPosition = bar.AnchoredPosition.With(axis, 0);
            bar.SizeDelta = bar.SizeDelta.With(axis, -RoomTaken.Along(axis));
        }
    }

    private bool Needs(Axis axis) => Hidden(axis) > LeastScrollableExcess;

    private bool Expands(Scrollbar? bar, ScrollbarVisibility visibility) =>
        bar is not null && visibility == ScrollbarVisibility.AutoHideAndExpandViewport && viewRect.Parent == Object
        && (horizontalScrollbar?.Object.Parent ?? Object) == Object
        && (verticalScrollbar?.Object.Parent ?? Object) == Object;

    private void Attach(ref Scrollbar? slot, Scrollbar? bar, Action<float> moved)
    {
        slot?.Moved -= moved;
        Reflow(ref slot, bar);
        slot?.Moved += moved;
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        horizontalScrollbar?.Set(horizontalNormalizedPosition, ShareInView(Axis.Horizontal));
        verticalScrollbar?.Set(verticalNormalizedPosition, ShareInView(Axis.Vertical));

        float ShareInView(Axis axis) => m_ContentBounds.Size.Along(axis) is > 0 and var length
            ? (m_ViewBounds.Size - Vector2.Abs(offset)).Along(axis) / length
            : 1;
    }

    private void UpdateScrollbarVisibility()
    {
        verticalScrollbar?.Object.Active =
            verticalScrollbarVisibility == ScrollbarVisibility.Permanent ? vertical : Needs(Axis.Vertical);
        horizontalScrollbar?.Object.Active =
            horizontalScrollbarVisibility == ScrollbarVisibility.Permanent ? horizontal : Needs(Axis.Horizontal);
    }
}
