namespace Merlecraft.Packer;

/// <summary>
/// Spreads areas until they meet. Ink is slow going, so they meet under the middle of a line, and the pale tail of a
/// sharp corner goes to the area that it continues rather than to one across the line.
/// </summary>
internal static class AreaGrowth
{
    public const short Unclaimed = -1;

    private const int StraightStep = 2, DiagonalStep = 3, InkSlowness = 24;

    /// <summary>By darkness. It rises late, so ink that shows the fill is nearly as quick as paper.</summary>
    private static readonly int[] Slowness =
        [.. Enumerable.Range(0, 256).Select(ink => 1 + (int)(((long)ink * ink * ink * ink * InkSlowness) >> 32))];

    /// <summary>Gives every unclaimed texel the index of the area that reaches it first.</summary>
    /// <returns>For each texel, how long that took.</returns>
    public static int[] Grow(short[] indices, Plane ink)
    {
        int size = ink.Size;
        var times = new int[indices.Length];
        for (int at = 0; at < times.Length; at++)
            times[at] = indices[at] == Unclaimed ? int.MaxValue : 0;

        // Dijkstra's search; steps cost little, so a ring of buckets serves as its queue.
        List<int>[] buckets = [.. Enumerable.Range(0, DiagonalStep * InkSlowness + 1).Select(_ => new List<int>())];
        AddShores(indices, size, buckets[0]);
        for (int time = 0; buckets.Any(bucket => bucket.Count > 0); time++)
        {
            var due = buckets[time % buckets.Length];
            foreach (int at in due)
            {
                if (times[at] != time)
                    continue;
                var (y, x) = Math.DivRem(at, size);
                for (int toY = Math.Max(0, y - 1); toY <= Math.Min(size - 1, y + 1); toY++)
                {
                    for (int toX = Math.Max(0, x - 1); toX <= Math.Min(size - 1, x + 1); toX++)
                    {
                        int to = toY * size + toX;
                        int step = toX == x || toY == y ? StraightStep : DiagonalStep;
                        int arrival = time + step * Slowness[ink.Pixels[to]];
                        if (arrival >= times[to])
                            continue;
                        (times[to], indices[to]) = (arrival, indices[at]);
                        buckets[arrival % buckets.Length].Add(to);
                    }
                }
            }

            due.Clear();
        }

        return times;
    }

    /// <summary>The claimed texels beside an unclaimed one.</summary>
    private static void AddShores(short[] indices, int size, List<int> shores)
    {
        bool IsUnclaimed(int at) => (uint)at < indices.Length && indices[at] == Unclaimed;

        for (int at = 0; at < indices.Length; at++)
        {
            if (indices[at] != Unclaimed
                && (IsUnclaimed(at - 1) || IsUnclaimed(at + 1) || IsUnclaimed(at - size) || IsUnclaimed(at + size)))
                shores.Add(at);
        }
    }
}
