namespace Merlecraft.Content;

/// <summary>One area of a saved work that is filled with a gradient.</summary>
public sealed partial class GradientLayerData(int layerId, Color color, Vector2 clickPoint) : IRecord
{
    public short LayerId { get; set; } = checked((short)layerId);

    public SerializableColor Color { get; set; } = new(color);

    /// <summary>Where the gradient spreads from, x then y, in the area's pixels.</summary>
    public short[] Point { get; set; } = [(short)clickPoint.X, (short)clickPoint.Y];

    bool IRecord.IsSound => Point.Length == 2;
}
