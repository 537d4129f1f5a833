namespace Merlecraft.Engine;

/// <summary>A component that can make its object's rectangle stop the pointer.</summary>
public interface IPointerTarget
{
    bool CatchesPointer { get; }
}
