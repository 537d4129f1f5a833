namespace Merlecraft.Packer;

/// <summary>Turns any drawing into clean line art: no specks, no thin lines, no small gaps, centred.</summary>
internal sealed partial class LineArt(Artwork artwork, Repairs repairs)
{
    private const float PenRadius = 5.5f;
    private const int FaintestLine = 20;

    private static readonly (int X, int Y)[] Directions = [(1, 0), (0, 1), (1, 1), (1, -1)];

    private static readonly (int X, int Y)[] PenOutline =
        [(5, 0), (-5, 0), (0, 5), (0, -5), (4, 3), (-4, -3), (3, -4), (-3, 4)];

    private readonly Plane lines = artwork.Darkness;
    private readonly float grain = artwork.Grain;

    /// <summary>Cleans the artwork's own plane, so it can be called once.</summary>
    public Plane Clean()
    {
        var ink = FindInk();
        Sharpen();
        var bounds = RemoveSpecks(ink);

        // Counted now, because a mesh this fine would vanish under the wider lines and pass for a blot.
        if (Region.OfPaper(ink, Plane.Solid).Count(region => region.PixelCount >= 4) > AreaMap.MostAreas)
            throw AreaMap.TooManyAreas();

        var skeleton = new Skeleton(ink);
        foreach (var point in skeleton.Points.Where(IsThinAt).ToList())
            Dab(skeleton.Smoothed(point));
        CloseGaps(skeleton);
        lines.Quantize();
        return lines.Shift(ToCentre(bounds.Left, bounds.Right), ToCentre(bounds.Top, bounds.Bottom));
    }

    /// <summary>Dark pixels, and pale ones that are darker than both their sides: hairlines, but not shading.</summary>
    private Plane FindInk()
    {
        var ink = new Plane(lines.Size);
        int reach = (int)(2 * grain) + 1;
        for (int y = 0; y < lines.Size; y++)
        {
            Span<byte> source = lines.Row(y), target = ink.Row(y);
            for (int x = 0; x < source.Length; x++)
            {
                if (source[x] >= FaintestLine && (source[x] >= Plane.Solid || IsRidge(x, y, reach)))
                    target[x] = 255;
            }
        }

        return ink;
    }

    private bool IsRidge(int x, int y, int reach)
    {
        int lighter = lines[x, y] - FaintestLine;
        foreach (var (dx, dy) in Directions)
        {
            if (lines[x + dx * reach, y + dy * reach] <= lighter && lines[x - dx * reach, y - dy * reach] <= lighter)
                return true;
        }

        return false;
    }

    /// <summary>Takes out the blur that enlarging leaves on the edges.</summary>
    private void Sharpen()
    {
        if (grain > 1)
            lines.Remap(value => Plane.Solid + (int)((value - Plane.Solid) * grain));
    }

    /// <returns>The bounds of what is left.</returns>
    private SKRectI RemoveSpecks(Plane ink)
    {
        int largest = Math.Clamp((int)(4 * grain) + 2, 10, 28);
        SKRectI? kept = null;
        foreach (var region in Region.OfInk(ink, Plane.Solid))
        {
            var bounds = region.Bounds;
            if (Math.Max(bounds.Width, bounds.Height) > largest)
            {
                kept = SKRectI.Union(kept ?? bounds, bounds);
                continue;
            }

            foreach (var run in region.Runs)
                run.In(ink.Pixels, ink.Size).Clear();
            EraseAllButInk(SKRectI.Inflate(bounds, 2, 2), ink);
            repairs.SpecksRemoved++;
        }

        return kept ?? throw new PackException("The page is blank.");
    }

    private void EraseAllButInk(SKRectI box, Plane ink)
    {
        for (int y = box.Top; y < box.Bottom; y++)
        {
            for (int x = box.Left; x < box.Right; x++)
            {
                if (lines.Contains(x, y) && ink[x, y] == 0)
                    lines.Row(y)[x] = 0;
            }
        }
    }

    private bool IsThinAt(SKPointI point)
    {
        foreach (var (dx, dy) in PenOutline)
        {
            if (lines[point.X + dx, point.Y + dy] < Plane.Solid)
                return true;
        }

        return false;
    }

    /// <summary>Sets down the round pen once.</summary>
    private void Dab(Vector2 centre)
    {
        const float reach = PenRadius + 0.5f;
        int left = Math.Max(0, (int)(centre.X - reach)), right = Math.Min(lines.Size - 1, (int)(centre.X + reach));
        int top = Math.Max(0, (int)(centre.Y - reach)), bottom = Math.Min(lines.Size - 1, (int)(centre.Y + reach));
        for (int y = top; y <= bottom; y++)
        {
            var row = lines.Row(y);
            for (int x = left; x <= right; x++)
            {
                if (row[x] == 255)
                    continue;
                float dx = x - centre.X, dy = y - centre.Y;
                int cover = (int)((reach - MathF.Sqrt(dx * dx + dy * dy)) * 255);
                row[x] = (byte)Math.Clamp(cover, row[x], 255);
            }
        }
    }

    /// <summary>Art that runs off the canvas stays put: moving it would open the areas that the edge shuts.</summary>
    private int ToCentre(int start, int end)
    {
        int before = start, after = lines.Size - end;
        return Math.Min(before, after) <= WidestGap ? 0 : (after - before) / 2;
    }
}
