namespace Merlecraft.Engine;

/// <summary>Takes drags that start on its object, and on those below it that have no such handler.</summary>
public interface IDragHandler
{
    /// <summary>Whether further fingers are kept from this object, and from all in it, while one drags it.</summary>
    bool FollowsOnePointer => false;

    /// <summary>A pointer has gone down and may come to drag.</summary>
    void OnInitializePotentialDrag(PointerEvent pointer)
    {
    }

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}
