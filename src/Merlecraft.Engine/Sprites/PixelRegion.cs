namespace Merlecraft.Engine;

/// <summary>A block of a texture's pixels, counted from its bottom-left corner.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height)
{
    public Vector2 Origin => new(X, Y);

    public Vector2 Size => new(Width, Height);

    /// <summary>The block between a quad's first and fourth texture coordinates, to the nearest pixel.</summary>
    public static PixelRegion Of(Vector2[] uvs, Texture texture)
    {
        var (origin, size) = (Vector2.Round(uvs[0] * texture.Size), Vector2.Round((uvs[3] - uvs[0]) * texture.Size));
        return new PixelRegion((int)origin.X, (int)origin.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>A new texture of the block's alpha alone.</summary>
    public Texture CopyAlpha(Texture source)
    {
        var copy = Texture.OfAlpha(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            var row = copy.Row(y);
            for (int x = 0; x < Width; x++)
                row[x] = source.Alpha(X + x, Y + y);
        }

        return copy;
    }
}
