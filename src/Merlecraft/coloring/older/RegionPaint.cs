namespace Merlecraft.Coloring;

/// <summary>A fill of one atlas region, worked out pixel by pixel and then written into the atlas at once.</summary>
/// <param name="centre">The colour at the click point; null for a solid fill.</param>
/// <param name="click">The click point, in whole pixels from the region's origin.</param>
internal sealed class RegionPaint(Texture mask, Color? centre, Color rim, Vector2 click)
{
    private readonly Color[] pixels = new Color[mask.Width * mask.Height];
    private readonly float farthest = Vector2.Max(mask.Size - click, click).Length();
    private int visited;

    public bool IsDone => visited == pixels.Length;

    /// <summary>Visits the next pixel: column by column from the left, each from the bottom.</summary>
    public void Step()
    {
        var (x, y) = Math.DivRem(visited, mask.Height);
        if (mask.Alpha(x, y) > 0)
        {
            pixels[visited] = centre is { } light
                ? WaveGradientShaderController.MyColorLerp(light, rim, Vector2.Distance(new(x, y), click) / farthest)
                : rim;
        }

        visited++;
    }

    public void WriteTo(Texture atlas, PixelRegion region)
    {
        for (int y = 0; y < region.Height; y++)
        {
            for (int x = 0; x < region.Width; x++)
                atlas.SetPixel(region.X + x, region.Y + y, pixels[x * region.Height + y]);
        }

        atlas.MarkChanged(region.X, region.Y, region.Width, region.Height);
        atlas.Upload();
    }
}
