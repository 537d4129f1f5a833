namespace Merlecraft.Packer;

// A line that stops just short of other ink is drawn on until it gets there.
internal sealed partial class LineArt
{
    /// <summary>Straight on, then 15, 30 and 45 degrees aside; written out to be the same on every machine.</summary>
    private static readonly (float Cos, float Sin)[] Turns =
        [(1, 0), (.966f, .259f), (.966f, -.259f), (.866f, .5f), (.866f, -.5f), (.707f, .707f), (.707f, -.707f)];

    private int WidestGap => Math.Clamp((int)(5 * grain) + 2, 17, 44);

    /// <summary>Ink that reaches farther than this from its centre line is a shape, not a stroke.</summary>
    private int WidestStrokeRadius => Math.Max(32, (int)(4 * grain));

    private void CloseGaps(Skeleton skeleton)
    {
        List<(Vector2 Tip, Vector2 Heading)> ends = [.. skeleton.LooseEnds(), .. SquareEnds(skeleton)];
        FramePage(ends.Select(end => end.Tip));

        // All are found before any is drawn, so that mirrored halves come out alike.
        var bridges = ends.ConvertAll(end => (end.Tip, Span: FindBridge(end.Tip, end.Heading)));
        foreach (var (tip, span) in bridges.Where(bridge => bridge.Span != Vector2.Zero))
        {
            Stroke(tip, span);
            repairs.GapsClosed++;
        }
    }

    /// <summary>The forks with ink between their prongs; the others are twigs that were drawn so.</summary>
    private IEnumerable<(Vector2 Tip, Vector2 Heading)> SquareEnds(Skeleton skeleton) =>
        from fork in skeleton.ForkedEnds()
        let tip = fork.Middle - 2 * fork.Heading
        where lines[(int)tip.X, (int)tip.Y] >= Plane.Solid
        select (tip, fork.Heading);

    /// <summary>Where lines run off a page that is not square, its edges are drawn to keep their areas shut.</summary>
    private void FramePage(IEnumerable<Vector2> tips)
    {
        var page = artwork.Page;
        var (across, along) = page.Top > page.Left ? (Vector2.UnitY, Vector2.UnitX) : (Vector2.UnitX, Vector2.UnitY);
        float margin = Math.Max(page.Top, page.Left);
        float[] edges = [margin, lines.Size - margin];
        int cutOff = tips.Count(tip => edges.Any(edge => Math.Abs(Vector2.Dot(tip, across) - edge) <= WidestGap));
        if (margin <= WidestGap || cutOff < 2)
            return;

        foreach (float edge in edges)
            Stroke(across * edge, along * lines.Size);
    }

    private void Stroke(Vector2 from, Vector2 span)
    {
        int steps = (int)span.Length();
        for (int step = 0; step <= steps; step++)
            Dab(from + span * step / steps);
    }

    /// <returns>The way from the tip to the ink ahead, or zero.</returns>
    private Vector2 FindBridge(Vector2 tip, Vector2 heading)
    {
        var sideways = new Vector2(-heading.Y, heading.X);
        if (March(tip, sideways, 0, WidestStrokeRadius, onInk: true) is not int radius)
            return Vector2.Zero;

        // More ink ahead than the line's own cap: it has arrived already.
        int cap = 2 * Math.Max(radius, (int)PenRadius);
        if (March(tip, heading, 0, cap, onInk: true) is null)
            return Vector2.Zero;

        var (best, bestCost) = (Vector2.Zero, float.MaxValue);
        foreach (var (cos, sin) in Turns)
        {
            var direction = heading * cos + sideways * sin;
            if (March(tip, direction, 0, cap, onInk: true) is not int paper
                || March(tip, direction, paper, WidestGap, onInk: false) is not int ink)
                continue;

            float cost = ink * (1 + Math.Abs(sin));
            if (cost < bestCost)
                (best, bestCost) = (direction * (ink + PenRadius), cost);
        }

        return best;
    }

    /// <summary>Walks a ray while it is on ink, or on paper. The outside of the canvas counts as ink.</summary>
    /// <returns>The distance at which that ends, or null if it goes on for more than the steps allowed.</returns>
    private int? March(Vector2 origin, Vector2 direction, int from, int mostSteps, bool onInk)
    {
        for (int distance = from; distance <= from + mostSteps; distance++)
        {
            var point = Vector2.Round(origin + direction * distance);
            var (x, y) = ((int)point.X, (int)point.Y);
            if ((!lines.Contains(x, y) || lines[x, y] >= Plane.Solid) != onInk)
                return distance;
        }

        return null;
    }
}
