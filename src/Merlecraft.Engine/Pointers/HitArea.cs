namespace Merlecraft.Engine;

/// <summary>Makes its object stop the pointer without drawing anything.</summary>
public sealed class HitArea : Component, IPointerTarget
{
    public bool CatchesPointer => true;
}
