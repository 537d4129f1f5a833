namespace Merlecraft.Engine;

/// <summary>One sprite of an atlas: a quad around its origin, showing a region of the material's texture.</summary>
public sealed record SpriteDefinition(string Name, Material Material, Mesh Quad)
{
    public Texture Atlas => Material.MainTexture!;

    public PixelRegion Region => PixelRegion.Of(Quad.Uvs, Atlas);

    /// <param name="anchor">The point of the region, as fractions of it, that is the sprite's origin.</param>
    public static SpriteDefinition Of(
        string name, Material material, PixelRegion region, float pixelsPerUnit, Vector2 anchor)
    {
        var (size, atlas) = (region.Size / pixelsPerUnit, material.MainTexture!.Size);
        var uvs = new Rect(region.Origin / atlas, region.Size / atlas);
        return new SpriteDefinition(name, material, Mesh.Quad(new Rect(-anchor * size, size), uvs));
    }
}
