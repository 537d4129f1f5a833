namespace Merlecraft.Packer;

/// <summary>A connected patch of pixels, as horizontal runs from the top down.</summary>
internal sealed class Region
{
    public List<Run> Runs { get; } = [];

    public int PixelCount => Runs.Sum(run => run.Length);

    public SKRectI Bounds => new(Runs.Min(run => run.Start), Runs[0].Y, Runs.Max(run => run.End), Runs[^1].Y + 1);

    /// <summary>The patches of ink, joined also across corners, in reading order.</summary>
    public static List<Region> OfInk(Plane plane, byte threshold) => Find(plane, threshold, 255, reach: 1);

    /// <summary>The patches of paper, joined only across sides, in reading order.</summary>
    public static List<Region> OfPaper(Plane plane, byte threshold) => Find(plane, 0, (byte)(threshold - 1), reach: 0);

    private static List<Region> Find(Plane plane, byte least, byte most, int reach)
    {
        // Union-find over runs, in which the earliest run of a patch is always its root.
        List<Run> runs = [];
        List<int> parents = [];
        for (int y = 0, above = 0; y < plane.Size; y++)
        {
            int rowStart = runs.Count;
            AddRuns(runs, plane.Row(y), y, least, most);
            for (int i = rowStart; i < runs.Count; i++)
            {
                parents.Add(i);
                while (above < rowStart && runs[above].End + reach <= runs[i].Start)
                    above++;
                for (int j = above; j < rowStart && runs[j].Start < runs[i].End + reach; j++)
                {
                    int a = Root(parents, i), b = Root(parents, j);
                    parents[Math.Max(a, b)] = Math.Min(a, b);
                }
            }

            above = rowStart;
        }

        List<Region> regions = [];
        var owners = new Region[runs.Count];
        for (int i = 0; i < runs.Count; i++)
        {
            int root = Root(parents, i);
            if (root == i)
                regions.Add(owners[i] = new Region());
            owners[root].Runs.Add(runs[i]);
        }

        return regions;
    }

    private static void AddRuns(List<Run> runs, ReadOnlySpan<byte> row, int y, byte least, byte most)
    {
        for (int x = 0; row[x..].IndexOfAnyInRange(least, most) is int skipped and >= 0;)
        {
            int start = x + skipped, length = row[start..].IndexOfAnyExceptInRange(least, most);
            x = length < 0 ? row.Length : start + length;
            runs.Add(new Run(y, start, x));
        }
    }

    private static int Root(List<int> parents, int i)
    {
        while (parents[i] != i)
            i = parents[i] = parents[parents[i]];
        return i;
    }

    /// <summary>The pixels of one row from <paramref name="Start"/> up to, not including, the end.</summary>
    public readonly record struct Run(int Y, int Start, int End)
    {
        public int Length => End - Start;

        public Span<T> In<T>(T[] pixels, int size) => pixels.AsSpan(Y * size + Start, Length);
    }
}
