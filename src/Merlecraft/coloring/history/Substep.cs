using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// One layer's change within a gesture. It is made just before the change, and reads the layer's state.
/// </summary>
public sealed class Substep(IImageLayer layer, Color startColor, Color endColor, BrushType endBrushType)
{
    public IImageLayer ImageLayer { get; } = layer;

    public Vector2 StartColorClickPoint { get; } = layer.ClickPoint;

    public Color StartColor { get; } = startColor;

    public BrushType StartColorBrushType { get; } = layer.BrushType;

    public Color EndColor { get; } = endColor;

    public Vector2 EndColorClickPoint { get; } = layer.CheckPoint;

    public BrushType EndColorBrushType { get; } = endBrushType;

    public void Undo() =>
        ImageLayer.Set(StartColor, StartColorClickPoint, StartColorBrushType, fast: true, onLoad: false);

    public void Redo() => ImageLayer.Set(EndColor, EndColorClickPoint, EndColorBrushType, fast: true, onLoad: false);
}
