/*
 * Shows one area through a mask texture of its own, so a fill changes shader parameters and leaves
 * the atlas alone. OnFirstFrame prepares the mask, renderer and controller; until then Check finds
 * nothing and Set only records its values. After that, Check keeps the hit pixel, which Set uses
 * when it is given DefaultPoint.
 */
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>An older layer that cuts its mask out of the atlas once, and keeps its fill in a shader.</summary>
public sealed class NewImageLayer : Component, IImageLayer
{
    private TriangleRenderer? mr;
    private NewWaveGradientShaderController? shaderController;
    private Texture? mask;

    public static Vector2 DefaultPoint => IImageLayer.DefaultPoint;

    public string Name => Object.Name;

    public Color Color { get; private set; }

    public Vector2 ClickPoint { get; private set; }

    public Vector2 CheckPoint { get; private set; }

    public BrushType BrushType { get; private set; }

    /// <summary>Where the mask was cut from.</summary>
    public PixelRegion Region { get; private set; }

    /// <summary>A layer without an atlas sprite is never prepared, and nothing is inside it.</summary>
    public bool Check(Vector2 point)
    {
        if (Name == PictureData.LineArtName || mr is null || mask is null)
            return false;

        // The mesh now spans the whole mask, so this is a pixel of the mask and not of the atlas.
        var pixel = SpritePixels.OnMesh(Object, mr.Mesh, mask, point);
        bool inside = SpritePixels.IsSolid(mask, pixel);
        CheckPoint = inside ? pixel : CheckPoint;
        return inside;
    }

    public Vector2 FindNearest(Vector2 point) => point;

    public void Set(Color color, Vector2 point, BrushType brushType, bool fast, bool onLoad)
    {
        (Color, ClickPoint, BrushType) = (color, point.IsNear(DefaultPoint) ? CheckPoint : point, brushType);
        // Dividing by the region's size gives the fractions that the shader needs: pixel 30 of 120
        // becomes 0.25. Without a controller the arguments are not evaluated either.
        shaderController?.Set(color, ClickPoint / Region.Size, brushType, fast);
    }

    protected override void OnWake() => Color = Name == PictureData.LineArtName ? Color.Black : Color.White;

    protected override void OnFirstFrame()
    {
        if (Object.Get<AtlasSprite>() is not { } sprite)
            return;

        (mr, Region) = (sprite.Renderer, sprite.Definition.Region);
        mask = Region.CopyAlpha(sprite.Definition.Atlas);
        // This gives the renderer its new material, which the controller reads and writes at each
        // fill, so it has to come before the first Set.
        WaveShader.ShowMask(mr, mask);
        shaderController = Object.Add(new NewWaveGradientShaderController());
        shaderController.Init(mr);
    }

    /// <summary>
    /// The material only borrows the mask, so this layer has to dispose of it.
    /// </summary>
    protected override void Release() => mask?.Dispose();
}
