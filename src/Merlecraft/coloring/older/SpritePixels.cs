namespace Merlecraft.Coloring;

/// <summary>Finds the texture pixel that an older layer shows at a point of the world.</summary>
public static class SpritePixels
{
    /// <summary>Above this alpha byte, which is a half, a pixel belongs to its layer.</summary>
    private const byte Solid = 127;

    public static Vector2 OnMesh(SceneObject layer, Mesh mesh, Texture texture, Vector2 world)
    {
        var (vertices, uvs) = (mesh.Vertices, mesh.Uvs);
        var share = (ToLocal(layer, world) - vertices[0]) / Extent(vertices);
        return (uvs[0] + share * Extent(uvs)) * texture.Size;

        static Vector2 Extent(Vector2[] corners) => new Vector2(corners[1].X, corners[2].Y) - corners[0];
    }

    public static Vector2 OnPlainSprite(PlainSprite sprite, Vector2 world)
    {
        var pixel = ToLocal(sprite.Object, world) * sprite.PixelsPerUnit + sprite.Pivot;
        bool countsFromMiddle = sprite.Object.Name == PictureData.LineArtName && sprite.Pivot == Vector2.Zero;
        return countsFromMiddle ? pixel + sprite.Texture.Size / 2 : pixel;
    }

    public static bool IsSolid(Texture texture, Vector2 pixel) => texture.Alpha((int)pixel.X, (int)pixel.Y) > Solid;

    private static Vector2 ToLocal(SceneObject layer, Vector2 world)
    {
        var turnBack = Matrix3x2.CreateRotation(float.DegreesToRadians(-layer.WorldRotation));
        return Vector2.Transform(world - layer.WorldPosition, turnBack) / layer.WorldScale.X;
    }
}
