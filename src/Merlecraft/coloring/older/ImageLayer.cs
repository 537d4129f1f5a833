/*
 * Hit-tests one area of a picture and hands its fills to a WaveGradientShaderController. Check
 * turns a world point into a texture pixel and, on an atlas sprite or the background, keeps a hit
 * in CheckPoint. Set uses that pixel when it is given DefaultPoint, so a successful Check has to
 * come before such a call. The kept points are pixels of the atlas or of the plain sprite's
 * texture, which is what the controller expects.
 */
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>A layer of the older structure, on an atlas sprite or a plain one. Its fills end up in the atlas.</summary>
public sealed class ImageLayer : Component, IImageLayer
{
    public static Vector2 DefaultPoint => IImageLayer.DefaultPoint;

    public string Name => Object.Name;

    public Color Color { get; private set; }

    public Color PrevColor { get; private set; }

    public Vector2 ClickPoint { get; private set; }

    public Vector2 PrevClickPoint { get; private set; }

    public Vector2 CheckPoint { get; private set; }

    public BrushType BrushType { get; private set; }

    public BrushType PrevBrushType { get; private set; }

    private bool IsBorder => Name == PictureData.LineArtName;

    private bool IsBack => Name == PictureData.BackgroundName;

    public bool Check(Vector2 point)
    {
        if (Object.Get<AtlasSprite>() is { } sprite)
        {
            // While a fill runs the renderer shows a copy of the region, but click points are pixels of the atlas.
            var mesh = sprite.Renderer.Mesh with { Uvs = sprite.Definition.Quad.Uvs };
            var atlas = sprite.Definition.Atlas;
            var pixel = SpritePixels.OnMesh(Object, mesh, atlas, point);
            var region = sprite.Definition.Region;
            // Neighbouring areas share the atlas, so a solid pixel counts only within this layer's
            // own region.
            bool inside = new Rect(region.Origin, region.Size).Contains(pixel) && SpritePixels.IsSolid(atlas, pixel);
            CheckPoint = inside ? pixel : CheckPoint;
            return inside;
        }

        if (Object.Get<PlainSprite>() is not { } plain)
            return false;
        // Other plain sprites answer by alpha alone and leave CheckPoint as it was. The background
        // accepts every point, even one beyond its texture.
        if (!IsBack)
            return SpritePixels.IsSolid(plain.Texture, SpritePixels.OnPlainSprite(plain, point));
        CheckPoint = SpritePixels.OnPlainSprite(plain, point);
        return true;
    }

    public Vector2 FindNearest(Vector2 point)
    {
        if (Object.Get<PlainSprite>() is not { } plain)
            return point;

        // Only a solid pixel with an offset from NearestOffLine is moved. The result is measured
        // from the texture's middle: in a texture 200 wide, pixel 150 with offset 10 gives 160 -
        // 100 = 60, which at 100 pixels per unit is 0.6 times the scale.
        var pixel = SpritePixels.OnPlainSprite(plain, point);
        return SpritePixels.IsSolid(plain.Texture, pixel)
            && BorderImageLayer.NearestOffLine(plain.Texture, (int)pixel.X, (int)pixel.Y) is { } offset
            ? (pixel + offset - plain.Texture.Size / 2) / plain.PixelsPerUnit * Object.WorldScale.X
            : point;
    }

    /// <summary>
    /// The present fill is kept as the previous one before it is overwritten, because the wave
    /// shows the new fill spreading over it.
    /// </summary>
    public void Set(Color color, Vector2 point, BrushType brushType, bool fast, bool onLoad)
    {
        (PrevColor, PrevClickPoint, PrevBrushType) = (Color, ClickPoint, BrushType);
        (Color, ClickPoint, BrushType) = (color, point.IsNear(DefaultPoint) ? CheckPoint : point, brushType);
        if (Object.Get<AtlasSprite>() is null && !IsBack)
        {
            if (IsBorder)
                Object.Get<PlainSprite>()?.Color = color;
            return;
        }

        // A controller removes itself once an atlas fill is written back. One found here on an
        // atlas sprite is still busy, and restarts with the mask and first material that it kept.
        var controller = Object.Get<WaveGradientShaderController>() ?? Object.Add(new WaveGradientShaderController());
        var centre = WaveShader.Centre(color, brushType);
        if (brushType == BrushType.Gradient)
            controller.Init(PrevBrushType, fast, centre, color, ClickPoint, PrevColor, PrevClickPoint);
        else
            controller.Init(PrevBrushType, fast, color, ClickPoint, PrevColor, PrevClickPoint);
    }

    /// <summary>Tints the whole sprite, with no wave and no gradient.</summary>
    public void Set_old(Color color, Vector2 point, bool gradient)
    {
        // The click point and brush type stay as they were, so the next Set passes them on with
        // this colour as the previous fill.
        Color = color;
        AtlasSprite.Tint(Object, color);
    }

    protected override void OnWake() => Color = IsBorder ? Color.Black : Color.White;
}
