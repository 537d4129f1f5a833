/*
 * Builds the height functions that FilterPattern.Paint samples at each texel centre of a tile and
 * turns into a blend from shadow to light. Each recipe layers noise over a base level, and the
 * regular ones first cut the tile into numbered cells with Split. Whole-number counts of threads,
 * rings, stitches, bricks and tiles make the right and top edges meet the left and bottom ones, so
 * a fractional count would show a seam.
 */
using static Merlecraft.Coloring.TileNoise;

namespace Merlecraft.Coloring;

/// <summary>The recipes of the filters. Saved works name a filter by its place, so new ones go at the end.</summary>
public static class FilterPatterns
{
    /// <summary>
    /// FilterManager puts "no filter" at 0, so ids here start at 1: paper is 1 and mosaic is 8.
    /// </summary>
    public static IReadOnlyList<FilterPattern> All { get; } =
    [
        new("filter_paper", 0xD9CBAA, 0xFFFAEC, Paper),
        new("filter_canvas", 0xBFB092, 0xFFFAEE, Canvas),
        new("filter_wood", 0xB07F4E, 0xF6DBB2, Wood),
        new("filter_stone", 0x9496A0, 0xF4F4F6, Stone),
        new("filter_watercolor", 0xB4C6E0, 0xFFFFFF, Watercolor),
        new("filter_knit", 0xA89A9C, 0xFFF8F6, Knit),
        new("filter_brick", 0xA58B80, 0xFCEDE4, Brick),
        new("filter_mosaic", 0x8C9A9C, 0xFAFFFE, Mosaic),
    ];

    private static float Paper(float x, float y) =>
        0.66f + 0.2f * Clouds(x, y, 5, 3) + 0.13f * Smooth(x, y, 200, 200) + 0.5f * Relief(x, y, 50);

    private static float Canvas(float x, float y)
    {
        // Must stay even, or the over-and-under checkerboard below would clash where tiles meet.
        const int threads = 66;
        var (column, across) = Split(x * threads);
        var (row, up) = Split(y * threads);
        float warp = float.SinPi(across) * (0.9f + 0.2f * Cell(column, 0));
        float weft = float.SinPi(up) * (0.9f + 0.2f * Cell(0, row));
        var (over, under) = (column + row) % 2 == 0 ? (warp, weft) : (weft, warp);
        return 0.16f + 0.62f * over + 0.16f * under + 0.1f * Smooth(x, y, 130, 130);
    }

    private static float Wood(float x, float y)
    {
        float rings = y * 9 + 1.1f * Smooth(x, y, 2, 4) + 0.22f * Smooth(x, y, 5, 14);
        // The power of 2.2 moves the darkest point from 0.5 to about 0.73 of a ring, so it darkens
        // slowly and clears quickly.
        float lateWood = MathF.Pow(float.SinPi(MathF.Pow(Split(rings).Within, 2.2f)), 2);
        return 0.76f - 0.3f * lateWood + 0.17f * Smooth(x, y, 9, 200) + 0.12f * Smooth(x, y, 3, 22);
    }

    private static float Stone(float x, float y)
    {
        // Peaks at 1 where the noise crosses zero and is down to about 0.01 at a distance of 0.1,
        // which leaves thin lines.
        float vein = MathF.Exp(-45 * Math.Abs(Clouds(x + 0.3f, y, 3, 5)));
        float grain = 0.11f * Smooth(x, y, 190, 190) + 0.5f * Relief(x, y, 25);
        return 0.68f + 0.26f * Clouds(x, y, 7, 4) + grain - 0.2f * vein;
    }

    private static float Watercolor(float x, float y)
    {
        // Pigment gathers at the rim of a puddle as it dries.
        float wetness = Clouds(x, y, 4, 5);
        // Dry below zero; at wetness 0.025 the puddle takes off about 0.39, but at 0.5 only 0.18.
        float puddle = Math.Clamp(wetness * 40, 0, 1) * (0.18f + 0.26f * MathF.Exp(-9 * Math.Abs(wetness)));
        return 0.86f - puddle + 0.22f * Clouds(y, x, 3, 2) + 0.5f * Relief(x, y, 45);
    }

    private static float Knit(float x, float y)
    {
        // A stitch is two slanted strands that meet in a V.
        float fromMiddle = Math.Abs(Split(x * 20).Within * 2 - 1);
        float strand = float.SinPi(Split(y * 28 - fromMiddle * 1.1f).Within);
        float bulge = MathF.Sqrt(Math.Max(0, strand * float.SinPi(fromMiddle)));
        return 0.14f + 0.84f * bulge + 0.1f * Smooth(x, y, 200, 130);
    }

    private static float Brick(float x, float y)
    {
        const int columns = 4, rows = 10;
        var (row, up) = Split(y * rows);
        // Odd rows shift by half a brick, so x = 0.9 lands in column 4, which wraps to 0 below to
        // match the brick's other half across the edge.
        var (column, across) = Split(x * columns + row % 2 * 0.5f);
        // Dividing by the counts measures both distances in tile sides, so joints are equally wide
        // around oblong bricks.
        float inset = Math.Min(ToEdge(across) / columns, ToEdge(up) / rows) + 0.002f * Smooth(x, y, 70, 70);
        float face = 0.76f + 0.14f * Cell(column % columns, row) + 0.1f * Clouds(x, y, 16, 3);
        return float.Lerp(0.22f, face, Math.Clamp(inset * 220 - 0.6f, 0, 1)) + 0.5f * Relief(x, y, 60);
    }

    private static float Mosaic(float x, float y)
    {
        const int tiles = 20;
        var (column, across) = Split(x * tiles);
        var (row, up) = Split(y * tiles);
        float inset = Math.Min(ToEdge(across), ToEdge(up)) + 0.025f * Smooth(x, y, 50, 50);
        float glaze = 0.82f + 0.16f * Cell(column, row) + 0.12f * (up - across);
        return float.Lerp(0.12f, glaze, Math.Clamp(inset * 16 - 0.3f, 0, 1));
    }

    /// <summary>The light and shade of a bumpy surface that is lit from the top left.</summary>
    private static float Relief(float x, float y, int bumps) =>
        Clouds(x, y, bumps, 2) - Clouds(x - 0.0025f, y + 0.0025f, bumps, 2);

    /// <summary>
    /// Floor keeps Within from going negative: -1.1, which Knit can reach near y = 0, gives -2 and
    /// 0.9.
    /// </summary>
    private static (int Index, float Within) Split(float position) =>
        ((int)MathF.Floor(position), position - MathF.Floor(position));

    private static float ToEdge(float within) => Math.Min(within, 1 - within);
}
