namespace Merlecraft.Engine;

/// <summary>
/// A component that knows how much room its object wants. Widths are settled before heights are asked.
/// </summary>
public interface ILayoutSource
{
    Extent Measure(Axis axis);
}
