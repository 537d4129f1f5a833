namespace Merlecraft.Engine;

/// <summary>
/// A component that sizes or places its object's children in each layout pass: all widths, then all heights.
/// </summary>
public interface ILayoutController
{
    void Arrange(Axis axis);
}
