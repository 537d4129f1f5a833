using SkiaSharp;

namespace Merlecraft.Coloring;

/// <summary>
/// Draws an area with an empty mask for a frame, so that the graphics driver has compiled the shader before the first
/// tap. Drivers compile for the very surface that is drawn on, so this cannot be done off screen.
/// </summary>
public sealed class AreaShaderWarmUp : Component
{
    public static void Start() =>
        new SceneObject(nameof(AreaShaderWarmUp)).With(new AreaShaderWarmUp()).SetParent(Camera.Main.Object);

    protected override void OnWake() => Run(DrawOnce());

    private IEnumerator<Wait> DrawOnce()
    {
        // Like nearly every real mask, it has no side that is a power of two.
        using var mask = new Texture(new SKBitmap(3, 3, SKColorType.Alpha8, SKAlphaType.Premul), TextureFilter.Nearest);
        mask.Bitmap.Erase(SKColors.Transparent);
        var material = new Material(AreaShader.Shader) { MainTexture = mask, RenderOrder = ColoringImage.AreaOrder };
        Object.Add(new QuadRenderer(material) { Bounds = Rect.Centered(Vector2.Zero, Vector2.One) });
        yield return Wait.EndOfFrame;
        Object.Destroy();
    }
}
