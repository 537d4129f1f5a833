/*
 * Holds the state that hit tests, fills and undo read through IImageLayer. Check records the pixel
 * it looked at, and Set can then use that pixel as the start of a fill.
 */
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// Keeps a layer's colour, brush and points, and hands the drawing to its <see cref="BaseImageLayer"/>.
/// </summary>
public sealed class NewFormatImageWrapper(BaseImageLayer layer) : Component, IImageLayer
{
    public string Name => Object.Name;

    public Vector2 CheckPoint { get; private set; }

    public Vector2 PrevClickPoint { get; private set; }

    public Vector2 ClickPoint { get; private set; }

    public Color PrevColor { get; private set; }

    public Color Color { get; private set; }

    public BrushType PrevBrushType { get; private set; }

    public BrushType BrushType { get; private set; }

    protected override bool TakesFrames => false;

    /// <summary>
    /// The present values move to the Prev properties before they are overwritten, so only one
    /// earlier fill is kept here.
    /// </summary>
    public void Set(Color color, Vector2 point, BrushType brushType, bool fast, bool onLoad)
    {
        (PrevBrushType, PrevClickPoint, PrevColor) = (BrushType, ClickPoint, Color);
        (Color, BrushType) = (color, brushType);
        // With DefaultPoint the fill starts where the latest Check looked, so that Check must have
        // been made for this click.
        ClickPoint = point.IsNear(IImageLayer.DefaultPoint) ? CheckPoint : point;
        layer.Click(ClickPoint, color, brushType, fast, onLoad);
    }

    public bool Check(Vector2 point)
    {
        bool hit = layer.Check(point, out var uv);
        // The pixel is stored on a miss too, so any later Check replaces it.
        CheckPoint = uv;
        return hit;
    }

    public Vector2 FindNearest(Vector2 point) => layer.FindNearest(point);
}
