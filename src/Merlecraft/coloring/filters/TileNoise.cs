namespace Merlecraft.Coloring;

/// <summary>Noise from -1 to 1 that repeats whenever x or y grows by 1, and is the same on every run.</summary>
internal static class TileNoise
{
    /// <summary>One value for each cell of a grid.</summary>
    public static float Cell(int column, int row, int seed = 0)
    {
        uint hash = (uint)column * 0x9E3779B1 + (uint)row * 0x7F4A7C15 + (uint)seed * 0x2545F491;
        hash = (hash ^ (hash >> 15)) * 0x6C8E9CF5;
        hash = (hash ^ (hash >> 13)) * 0x4F6CDD1D;
        return (hash >> 8) / (float)(1 << 23) - 1;
    }

    /// <summary>Soft blotches, so many across and so many up the tile.</summary>
    public static float Smooth(float x, float y, int columns, int rows)
    {
        var (left, right, across) = Span(x, columns);
        var (below, above, up) = Span(y, rows);
        int seed = columns * 1000 + rows;
        return float.Lerp(
            float.Lerp(Cell(left, below, seed), Cell(right, below, seed), across),
            float.Lerp(Cell(left, above, seed), Cell(right, above, seed), across),
            up);
    }

    /// <summary>Blotches with ever finer and fainter ones on top, like a cloud.</summary>
    public static float Clouds(float x, float y, int cells, int layers)
    {
        float sum = 0;
        for (int layer = 0; layer < layers; layer++)
            sum += Smooth(x + layer * 0.137f, y + layer * 0.291f, cells << layer, cells << layer) / (2 << layer);
        return sum;
    }

    /// <summary>The grid lines on either side of a position, and the eased share of the way between them.</summary>
    private static (int Before, int After, float Share) Span(float position, int cells)
    {
        float scaled = (position - MathF.Floor(position)) * cells;
        int before = (int)scaled;
        float share = scaled - before;
        return (before % cells, (before + 1) % cells, share * share * (3 - 2 * share));
    }
}
