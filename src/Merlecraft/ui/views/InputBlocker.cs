namespace Merlecraft.UI;

/// <summary>Keeps presses from whatever lies behind its object.</summary>
public sealed class InputBlocker : Component, IPointerTarget
{
    public bool CatchesPointer => true;
}
