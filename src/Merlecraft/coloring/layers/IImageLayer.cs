using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>One layer of the picture, an area or the line art, as the rest of the colouring screen sees it.</summary>
public interface IImageLayer
{
    /// <summary>Given to <see cref="Set"/> as the point, it means the pixel of the last hit test.</summary>
    static readonly Vector2 DefaultPoint = new(-1, -1);

    string Name { get; }

    Color Color { get; }

    /// <summary>Where the present fill spreads from, in the layer's pixels.</summary>
    Vector2 ClickPoint { get; }

    /// <summary>The pixel that the last <see cref="Check"/> looked at.</summary>
    Vector2 CheckPoint { get; }

    BrushType BrushType { get; }

    /// <summary>Colours the layer: with the wave, at once when fast, or only as its blank state when on load.</summary>
    void Set(Color color, Vector2 point, BrushType brushType, bool fast, bool onLoad);

    /// <summary>Whether a world point hits the layer.</summary>
    bool Check(Vector2 point);

    /// <summary>The nearest world point off the line art; for an area, the point itself.</summary>
    Vector2 FindNearest(Vector2 point);
}
