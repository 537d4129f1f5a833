namespace Merlecraft.Engine;

/// <summary>
/// States the room that its object wants, overruling what its content would ask. Negative means no say.
/// </summary>
public sealed class LayoutHint : Component, ILayoutSource
{
    public float MinWidth { get; set => Reflow(ref field, value); } = -1;

    public float MinHeight { get; set => Reflow(ref field, value); } = -1;

    public float PreferredWidth { get; set => Reflow(ref field, value); } = -1;

    public float PreferredHeight { get; set => Reflow(ref field, value); } = -1;

    public float FlexibleWidth { get; set => Reflow(ref field, value); } = -1;

    public Extent Measure(Axis axis) => axis == Axis.Horizontal
        ? new(MinWidth, PreferredWidth, FlexibleWidth)
        : new(MinHeight, PreferredHeight, -1);
}
