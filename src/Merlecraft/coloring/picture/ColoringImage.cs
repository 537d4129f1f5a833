using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// The root of a picture: the canvas that fills are baked into, and one child for each layer. A child's position is
/// its area index, by which saved works refer to it.
/// </summary>
public sealed class ColoringImage : Component
{
    public const int CanvasOrder = 999;
    public const int AreaOrder = 1000;
    public const int LineArtOrder = 1001;

    private static readonly Shader CanvasShader = new("tk2dBlendVertexColor");

    private Vector2 m_texSize;
    private MainImageController? m_mainImageController;

    /// <summary>The doubled layout, in which a canvas texel covers two by two canvas pixels.</summary>
    public bool OldFormat { get; init; }

    /// <summary>The canvas's size: in texels until it has been set up, in canvas pixels after.</summary>
    public Vector2 ImageSize => m_texSize;

    public MainImageController MainImageController =>
        m_mainImageController ?? throw new InvalidOperationException("The picture has not been set up.");

    /// <summary>The line art, where the picture has any.</summary>
    public SceneObject? Border => field ??= Object.Children.FirstOrDefault(IsLineArt);

    public void Init(Vector2 size) => m_texSize = size;

    /// <summary>
    /// Builds the white canvas and readies every layer: the areas hidden and white, the line art black.
    /// </summary>
    public void InitAfterAwaking()
    {
        m_mainImageController = Object.Add(new MainImageController(InitTexture()));
        foreach (var child in Object.Children)
        {
            var layer = child.Get<BaseImageLayer>() ?? throw new MalformedPackageException($"\"{child}\" is no layer.");
            child.Add(new HitBox(layer.Renderer.Bounds));
            var wrapper = child.Add(new NewFormatImageWrapper(layer));
            if (IsLineArt(child))
            {
                layer.Material.RenderOrder = LineArtOrder;
                layer.Material.MainTextureScale = Vector2.One;
            }
            else
            {
                layer.Material.Shader = AreaShader.Shader;
                AreaShader.SetAspect(layer.Material, layer.PixelSize);
            }

            var blank = IsLineArt(child) ? Color.Black : Color.White;
            wrapper.Set(blank, Vector2.Zero, BrushType.Solid, fast: true, onLoad: true);
        }
    }

    /// <summary>Hands a finished fill to the bake: the chosen colour, and the one at the click point.</summary>
    public void ColorLayer(
        SimpleImageLayer layer, Vector2 clickPointUv, Color color1, Color color2, BrushType brushType) =>
        MainImageController.ColorLayer(layer, clickPointUv, color1, color2, brushType);

    public void ShowBorder(bool show) => Border?.Active = show;

    /// <summary>Shows every spreading fill complete, for a snapshot. The waves go on in the next frame.</summary>
    public void ShowWavesFinished()
    {
        foreach (var area in Object.AllBelow<SimpleImageLayer>())
            area.Material.SetFloat(AreaShader.Value, 1);
    }

    private static bool IsLineArt(SceneObject child) => child.Name == PictureData.LineArtName;

    private Material InitTexture()
    {
        var texture = new Texture((int)m_texSize.X, (int)m_texSize.Y, Color.White);
        var material = new Material(CanvasShader) { MainTexture = texture, RenderOrder = CanvasOrder };
        texture.Upload();
        if (OldFormat)
            m_texSize *= 2;
        var quad = Rect.Centered(Vector2.Zero, m_texSize / BaseImageLayer.PixelsPerLocalUnit);
        Object.Add(new QuadRenderer(material) { Bounds = quad });
        return material;
    }
}
