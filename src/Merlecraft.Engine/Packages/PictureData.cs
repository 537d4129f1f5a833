namespace Merlecraft.Engine;

/// <summary>A picture to colour: the size of its canvas and its layers, whose positions are the area indices.</summary>
public sealed partial class PictureData(string name, int width, int height, IReadOnlyList<PictureLayer> layers)
    : PackageObject(name)
{
    public const string LineArtName = "border";
    public const string BackgroundName = "back";

    /// <summary>The canvas texture's width in texels.</summary>
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The doubled layout: each canvas texel covers 2 by 2 canvas pixels of the line art.</summary>
    public bool OldFormat { get; init; }

    public int PixelsPerUnit { get; init; } = 100;

    public IReadOnlyList<PictureLayer> Layers { get; } = layers;

    public LineArtLayer? LineArt => Layers.OfType<LineArtLayer>().FirstOrDefault();

    public override PackageKind Kind => PackageKind.Picture;

    public override void Dispose()
    {
        foreach (var layer in Layers.OfType<LineArtLayer>())
            layer.Bitmap.Dispose();
    }
}
