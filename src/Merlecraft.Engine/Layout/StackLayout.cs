/*
 * Measures active children as one row or column, then sizes and places them within the object's
 * own size. Layout calls Arrange for the horizontal axis first and the vertical one after, so
 * heights can depend on settled widths. Measure and both arranging methods ask Wish for each
 * child's extent, which keeps the reported size and the final lengths consistent. Along the
 * direction children share the room; across it each is fitted alone, and Put writes the result.
 */
namespace Merlecraft.Engine;

/// <summary>Lines its active children up, from left to right or from top to bottom.</summary>
public sealed class StackLayout(Axis direction) : Component, ILayoutSource, ILayoutController
{
    public Axis Direction { get; } = direction;

    public float Spacing { get; set => Reflow(ref field, value); }

    public Insets Padding { get; set => Reflow(ref field, value); }

    /// <summary>The <see cref="Anchor"/> point at which the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; set => Reflow(ref field, value); } = Anchor.TopLeft;

    public ChildSizing Widths { get; set => Reflow(ref field, value); }

    public ChildSizing Heights { get; set => Reflow(ref field, value); }

    public Extent Measure(Axis axis)
    {
        // The gap stays zero until one active child has been counted, so spacing falls only
        // between children and inactive ones leave no hole.
        float min = 0, preferred = 0, flexible = 0, gap = 0;
        foreach (var child in Object.ChildList)
        {
            if (!child.Active)
                continue;
            var wish = Wish(child, axis);
            (min, preferred, flexible) = axis == Direction
                ? (min + gap + wish.Min, preferred + gap + wish.Preferred, flexible + wish.Flexible)
                : (Math.Max(min, wish.Min), Math.Max(preferred, wish.Preferred), Math.Max(flexible, wish.Flexible));
            gap = Spacing;
        }

        return new Extent(min + Padding.Along(axis), preferred + Padding.Along(axis), flexible);
    }

    public void Arrange(Axis axis)
    {
        if (axis == Direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(Axis axis)
    {
        var total = Measure(axis);
        float room = Object.Size.Along(axis);
        float spare = Math.Max(0, room - total.Preferred);
        // Shows how far children grow from minimum to preferred: totals of 100 and 200 in a room
        // of 150 give 0.5, putting each child halfway. Below the minimum it is 0 and the children
        // overflow. Equal totals would divide by zero, hence the fixed 1.
        float fullness = total.Preferred > total.Min
            ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1)
            : 1;
        float sparePerShare = total.Flexible > 0 ? spare / total.Flexible : 0;
        // Flexible children absorb the spare room, so alignment shifts the start only when there
        // are none.
        float offset = Start(axis, total.Flexible > 0 ? 0 : spare);
        foreach (var child in Object.ChildList)
        {
            if (!child.Active)
                continue;
            var wish = Wish(child, axis);
            float length = float.Lerp(wish.Min, wish.Preferred, fullness) + wish.Flexible * sparePerShare;
            Put(child, axis, offset, length);
            offset += length + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        float room = Object.Size.Along(axis) - Padding.Along(axis);
        foreach (var child in Object.ChildList)
        {
            if (!child.Active)
                continue;
            var wish = Wish(child, axis);
            // A flexible child fills the room and others stop at their preferred length, but the
            // minimum wins even when it exceeds the room.
            float length = Math.Max(wish.Min, wish.Flexible > 0 ? room : Math.Min(room, wish.Preferred));
            Put(child, axis, Start(axis, room - length), length);
        }
    }

    private Extent Wish(SceneObject child, Axis axis)
    {
        var sizing = axis == Axis.Horizontal ? Widths : Heights;
        if (sizing == ChildSizing.Keep)
            return new Extent(child.SizeDelta.Along(axis), child.SizeDelta.Along(axis), 0);
        var wish = Layout.Measure(child, axis);
        // A share of at least 1 makes every stretched child grow, while a larger share of its own
        // still counts.
        return sizing == ChildSizing.Stretch ? wish with { Flexible = Math.Max(1, wish.Flexible) } : wish;
    }

    /// <summary>The distance from the left or the top edge at which content begins.</summary>
    private float Start(Axis axis, float spare) =>
        axis == Axis.Horizontal ? Padding.Left + spare * Alignment.X : Padding.Top + spare * (1 - Alignment.Y);

    private static void Put(SceneObject child, Axis axis, float offset, float length)
    {
        child.Anchored(Anchor.TopLeft, Anchor.TopLeft).SizeDelta = child.SizeDelta.With(axis, length);
        // Positions refer to the pivot and y grows upwards, so offsets down from the top become
        // negative: offset 10, length 40 and a centred pivot give 30 across or -30 down.
        float position = axis == Axis.Horizontal
            ? offset + length * child.Pivot.X
            : -offset - length * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }
}
