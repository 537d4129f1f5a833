namespace Vantel.OptimizedList;

/// <summary>A fitter that tells, in the frame after, of each layout step that found its object at a new size.</summary>
public sealed class ContentSizeFitterWithEvent : FitToContent
{
    private Vector2? knownSize;
    private int pendingEvents;

    public event Action? onSizeUpdated;

    public override void Arrange(Axis axis)
    {
        base.Arrange(axis);

        // Layout passes cover the whole canvas, and most have nothing to do with this object.
        if (Object.Size == knownSize)
            return;
        pendingEvents++;
        if (axis == Axis.Vertical)
            knownSize = Object.Size;
    }

    protected override void OnFrame()
    {
        for (; pendingEvents > 0; pendingEvents--)
            onSizeUpdated?.Invoke();
    }
}
