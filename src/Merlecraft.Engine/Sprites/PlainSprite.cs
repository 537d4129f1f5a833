namespace Merlecraft.Engine;

/// <summary>Shows the whole of a material's texture in the world, tinted by a colour.</summary>
/// <param name="pivot">The texture's pixel that lies at the object's origin.</param>
public sealed class PlainSprite(Material material, float pixelsPerUnit, Vector2 pivot)
    : TriangleRenderer(material, QuadOf(material.MainTexture!, pixelsPerUnit, pivot))
{
    public Texture Texture => Material.MainTexture!;

    public float PixelsPerUnit => pixelsPerUnit;

    public Vector2 Pivot => pivot;

    public Color Color
    {
        get => Mesh.Colors[0];
        set => Mesh = Mesh.Colored(value);
    }

    private static Mesh QuadOf(Texture texture, float pixelsPerUnit, Vector2 pivot) =>
        Mesh.Quad(new Rect(-pivot / pixelsPerUnit, texture.Size / pixelsPerUnit), Mesh.WholeTexture);
}
