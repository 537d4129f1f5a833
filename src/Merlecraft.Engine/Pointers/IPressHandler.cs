namespace Merlecraft.Engine;

/// <summary>Takes presses on its object, and on those below it that have no such handler.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press has ended: lifted, cancelled, or taken over by another object's drag.</summary>
    void OnPointerUp(PointerEvent pointer);

    /// <summary>The pointer was lifted over the object that it pressed.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}
