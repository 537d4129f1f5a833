namespace Merlecraft.Content;

/// <summary>One solid colour of a saved work and the areas that are filled with it.</summary>
public sealed class ColorLayersData(SerializableColor color) : IRecord
{
    public ColorLayersData(Color color)
        : this(new SerializableColor(color))
    {
    }

    public SerializableColor Color { get; set; } = color;

    /// <summary>The areas' indices, ascending.</summary>
    public List<short> LayerIds { get; set; } = [];
}
