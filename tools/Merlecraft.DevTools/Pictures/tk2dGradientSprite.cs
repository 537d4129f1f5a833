namespace Merlecraft.DevTools;

/// <summary>An atlas sprite with a fifth vertex at its origin, which is always green.</summary>
public sealed class tk2dGradientSprite : AtlasSprite
{
    private static readonly Color Green = new(0, 1, 0);

    protected override ushort[] Triangles => [0, 1, 4, 0, 4, 2, 1, 3, 4, 3, 2, 4];

    public static tk2dGradientSprite AddComponent(
        SceneObject target, IReadOnlyList<SpriteDefinition> collection, int spriteId) =>
        AddTo<tk2dGradientSprite>(target, collection, spriteId);

    public static tk2dGradientSprite AddComponent(
        SceneObject target, IReadOnlyList<SpriteDefinition> collection, string spriteName) =>
        AddTo<tk2dGradientSprite>(target, collection, spriteName);

    public static tk2dGradientSprite CreateFromTexture(
        Texture texture, float pixelsPerUnit, PixelRegion region, Vector2 anchor) =>
        FromTexture<tk2dGradientSprite>(texture, pixelsPerUnit, region, anchor);

    /// <summary>Moves the bottom-left and the top-right corner by offsets in the sprite's own space.</summary>
    public void ReshapeBounds(Vector2 minOffset, Vector2 maxOffset)
    {
        var bounds = Definition.Quad.Bounds;
        var scale = (maxOffset + bounds.Size * Scale - minOffset) / bounds.Size;
        var corner = bounds.Min * Scale;

        // An axis that was scaled to nothing has its corner at the origin, and there it stays.
        var wasScaled = new Vector2(Math.Abs(Scale.X) < 1e-6f ? 0 : 1, Math.Abs(Scale.Y) < 1e-6f ? 0 : 1);
        Object.WorldPosition = Object.ToWorld(minOffset + corner - bounds.Min * scale * wasScaled);
        Scale = scale;
    }

    protected override Vector2[] FillPositions() => [.. base.FillPositions(), Vector2.Zero];

    protected override Vector2[] FillUvs()
    {
        var uvs = base.FillUvs();
        return [.. uvs, (uvs[0] + uvs[3]) / 2];
    }

    protected override Color[] FillColors() => [.. base.FillColors(), Green];
}
