namespace Merlecraft.Engine;

/// <summary>
/// Takes the wheel as notches. A <see cref="WheelDrag"/> on the same object or a nearer one goes first.
/// </summary>
public interface IWheelHandler
{
    void OnScroll(PointerEvent pointer);
}
