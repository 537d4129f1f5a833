namespace Merlecraft.UI;

/// <summary>Scales the distance at which a press becomes a drag by the display's density.</summary>
public sealed class DynamicDragThreshold : Component
{
    protected override void OnWake()
    {
        var pointers = Object.Stage.Pointers;
        pointers.DragThreshold = (int)(pointers.DragThreshold * ScreenToolWrapper.Density);
    }
}
