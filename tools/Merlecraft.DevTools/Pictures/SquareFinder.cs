namespace Merlecraft.DevTools;

/// <summary>Finds the squares that fit into an area. It works on a copy of the packed mask.</summary>
internal sealed class SquareFinder
{
    private const int TexelPixels = 8;

    private readonly int width;
    private readonly byte[][] rows;

    // For each pixel, the nearest row at or below it where its column has a gap, and where its texel is not full; -1
    // for none. With these a square costs one look for each column, not one for each pixel.
    private readonly short[,] gapBelow;
    private readonly short[,] partTexelBelow;

    public SquareFinder(Texture mask, int width)
    {
        this.width = width;
        rows = [.. Enumerable.Range(0, mask.Height).Select(y => mask.Row(y).ToArray())];
        gapBelow = new short[mask.Height, width];
        partTexelBelow = new short[mask.Height, mask.Width];
        FindGaps();
    }

    /// <summary>The bottom-left corners, column by column. Each is tested only when it is asked for.</summary>
    public IEnumerable<(int X, int Y)> Squares(int size)
    {
        for (int x = 0; x < width - size; x++)
        {
            for (int y = 0; y < rows.Length - size;)
            {
                int? failed = FailingRow(x, y, size);
                if (failed is null)
                    yield return (x, y);
                y = failed + 2 ?? y + 1;
            }
        }
    }

    /// <summary>Flips the bits of a square, which keeps later squares off it.</summary>
    public void Flip(int left, int bottom, int size)
    {
        foreach (byte[] row in rows.AsSpan(bottom, size))
        {
            for (int x = left; x < left + size; x++)
                row[x / TexelPixels] ^= (byte)(1 << x % TexelPixels);
        }

        FindGaps();
    }

    private int? FailingRow(int x, int y, int size)
    {
        int top = y + size - 1, lowest = Math.Min(y + 1, top);
        for (int k = 0; k < size; k++)
        {
            bool isInner = k > TexelPixels && k < size - TexelPixels;
            int row = isInner ? partTexelBelow[top, (x + k) / TexelPixels] : gapBelow[top, x + k];
            if (row >= lowest)
                return row;
        }

        return null;
    }

    private void FindGaps()
    {
        for (short y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int texel = x / TexelPixels, bits = rows[y][texel];
                gapBelow[y, x] = (bits >> x % TexelPixels & 1) == 0 ? y : Below(gapBelow, x, y);
                partTexelBelow[y, texel] = bits != byte.MaxValue ? y : Below(partTexelBelow, texel, y);
            }
        }

        static short Below(short[,] table, int column, int y) => y == 0 ? (short)-1 : table[y - 1, column];
    }
}
