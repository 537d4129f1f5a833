namespace Merlecraft.Packer;

/// <summary>The one-pixel centre lines of a drawing, found by peeling its ink from two sides in turn.</summary>
internal sealed class Skeleton
{
    // A pixel waits for one look from each side after a neighbour has gone, and then rests.
    private const byte Resting = 1, Waiting = 3;
    private const int SmoothingRadius = 5, TrailLength = 15;

    private static readonly int[] ForkTrailLengths = [2 * TrailLength, 3 * TrailLength, 5 * TrailLength];
    private static readonly bool[][] Removable = [RemovableTable(side: 0), RemovableTable(side: 1)];

    private readonly Plane plane;
    private readonly byte[] pixels;
    private readonly int[] around;

    /// <summary>Thins a plane in place; any value but 0 is ink.</summary>
    public Skeleton(Plane ink)
    {
        (plane, pixels) = (ink, ink.Pixels);
        int size = ink.Size;
        around = [-size, 1 - size, 1, size + 1, size, size - 1, -1, -size - 1];

        // With a clear rim, no neighbour needs a bounds check.
        for (int i = 0; i < size; i++)
            pixels[i] = pixels[^(i + 1)] = pixels[i * size] = pixels[i * size + size - 1] = 0;
        Peel();
        Points = [.. InkPixels().Select(PointAt)];
    }

    public List<SKPointI> Points { get; }

    /// <summary>A point averaged with those near it, which takes the pixel stairs out of the line.</summary>
    public Vector2 Smoothed(SKPointI point)
    {
        int sumX = 0, sumY = 0, count = 0;
        for (int dy = -SmoothingRadius; dy <= SmoothingRadius; dy++)
        {
            for (int dx = -SmoothingRadius; dx <= SmoothingRadius; dx++)
            {
                if (plane[point.X + dx, point.Y + dy] != 0)
                    (sumX, sumY, count) = (sumX + dx, sumY + dy, count + 1);
            }
        }

        return new Vector2(point.X + (float)sumX / count, point.Y + (float)sumY / count);
    }

    /// <summary>Where lines stop, and which way they were heading. Dots and short spurs do not count.</summary>
    public IEnumerable<(Vector2 Tip, Vector2 Heading)> LooseEnds()
    {
        foreach (var tip in Points.Where(IsTip))
        {
            if (WalkBack(tip, TrailLength) is var (behind, _))
                yield return (ToVector(tip), Vector2.Normalize(ToVector(tip - behind)));
        }
    }

    /// <summary>
    /// Where lines end in two short prongs, as a bold one that is cut off square does: one runs into each corner.
    /// </summary>
    public IEnumerable<(Vector2 Middle, Vector2 Heading)> ForkedEnds()
    {
        foreach (var tip in Points.Where(IsTip))
        {
            var trail = ForkTrailLengths.Select(steps => WalkBack(tip, steps)).FirstOrDefault(t => t?.Tips.Count == 2);

            // Each fork is found from both its prongs, and counts once.
            if (trail is not (var behind, [var first, var second]) || first != tip)
                continue;

            var middle = ToVector(first + second) / 2;
            if (middle != ToVector(behind))
                yield return (middle, Vector2.Normalize(middle - ToVector(behind)));
        }
    }

    private static Vector2 ToVector(SKPointI point) => new(point.X, point.Y);

    /// <summary>Guo and Hall's rule, for every arrangement of the eight neighbours clockwise from the top.</summary>
    private static bool[] RemovableTable(int side) => [.. Enumerable.Range(0, 256).Select(neighbours =>
    {
        bool At(int i) => (neighbours >> (i & 7) & 1) != 0;
        int[] sides = [0, 2, 4, 6];
        int crossings = sides.Count(i => !At(i) && (At(i + 1) || At(i + 2)));
        int mass = Math.Min(sides.Count(i => At(i + 7) || At(i)), sides.Count(i => At(i) || At(i + 1)));
        int turn = side * 4;
        bool sheltered = (At(turn) || At(turn + 1) || !At(turn + 3)) && At(turn + 2);
        return crossings == 1 && mass is 2 or 3 && !sheltered;
    })];

    private void Peel()
    {
        List<int> waiting = [], removed = [];
        foreach (int at in InkPixels())
        {
            bool onEdge = pixels[at - 1] == 0 || pixels[at + 1] == 0
                || pixels[at - plane.Size] == 0 || pixels[at + plane.Size] == 0;
            pixels[at] = onEdge ? Waiting : Resting;
            if (onEdge)
                waiting.Add(at);
        }

        for (int side = 0; waiting.Count > 0; side ^= 1)
        {
            removed.Clear();
            foreach (int at in waiting)
            {
                pixels[at]--;
                if (Removable[side][Neighbours(at)])
                    removed.Add(at);
            }

            foreach (int at in removed)
                pixels[at] = 0;
            waiting.RemoveAll(at => pixels[at] <= Resting);
            foreach (int at in removed)
                WakeNeighbours(at, waiting);
        }
    }

    private void WakeNeighbours(int at, List<int> waiting)
    {
        foreach (int offset in around)
        {
            ref byte neighbour = ref pixels[at + offset];
            if (neighbour == Resting)
                waiting.Add(at + offset);
            if (neighbour != 0)
                neighbour = Waiting;
        }
    }

    private int Neighbours(int at)
    {
        int bits = 0;
        for (int i = 0; i < around.Length; i++)
            bits |= (pixels[at + around[i]] != 0 ? 1 : 0) << i;
        return bits;
    }

    private bool IsTip(SKPointI point) => BitOperations.IsPow2(Neighbours(point.Y * plane.Size + point.X));

    /// <summary>From the end of a line every way back leads to one place; from a spur, to two.</summary>
    /// <returns>That place, and the tips on the way in reading order; null where there is no one place.</returns>
    private (SKPointI Behind, List<SKPointI> Tips)? WalkBack(SKPointI tip, int steps)
    {
        int start = tip.Y * plane.Size + tip.X;
        HashSet<int> seen = [start];
        bool IsNewInk(int at) => pixels[at] != 0 && seen.Add(at);

        List<int> front = [start];
        for (int step = 0; step < steps; step++)
            front = [.. front.SelectMany(at => around.Select(by => at + by)).Where(IsNewInk)];

        var behind = front.ConvertAll(PointAt);
        return behind.Count == 0 || behind.Any(point => SKPointI.Distance(point, behind[0]) > TrailLength / 3)
            ? null
            : (behind[0], [.. seen.Order().Select(PointAt).Where(IsTip)]);
    }

    private IEnumerable<int> InkPixels()
    {
        for (int at = 0; pixels.AsSpan(at).IndexOfAnyExcept((byte)0) is int skipped and >= 0;)
        {
            for (at += skipped; pixels[at] != 0; at++)
                yield return at;
        }
    }

    private SKPointI PointAt(int at) => new(at % plane.Size, at / plane.Size);
}
