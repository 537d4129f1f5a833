namespace Merlecraft.Engine;

/// <summary>Gives its object the size that its text or its stacked children prefer.</summary>
public class FitToContent : Component, ILayoutController
{
    public bool Width { get; set => Reflow(ref field, value); }

    public bool Height { get; set => Reflow(ref field, value); }

    public virtual void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal ? Width : Height)
            Object.SetSize(axis, Limit(axis, Layout.Measure(Object, axis).Preferred));
    }

    /// <summary>The length to take, given the one that the content prefers.</summary>
    protected virtual float Limit(Axis axis, float preferred) => preferred;
}
