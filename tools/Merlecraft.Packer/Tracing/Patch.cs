namespace Merlecraft.Packer;

/// <summary>A connected piece of bare paper between the lines, in canvas texels.</summary>
internal sealed class Patch
{
    private const byte InkThreshold = Plane.Solid / 2;
    private const int DeepEnough = 8;

    // A round patch can be tapped from the first size on, and any shape from the second.
    private const int SmallestRound = 70, SmallestThin = 250, RoundDepth = 2;

    private Patch(Region region, Plane ink)
    {
        Runs = region.Runs;
        int depth = -1;
        foreach (var run in Runs.TakeWhile(_ => depth < DeepEnough))
        {
            var middle = new SKPointI(run.Start + run.Length / 2, run.Y);
            if (DepthAt(middle, ink) is int here && here > depth)
                (depth, Anchor) = (here, middle);
        }

        CanBeTapped = region.PixelCount >= (depth >= RoundDepth ? SmallestRound : SmallestThin);
    }

    public List<Region.Run> Runs { get; }

    /// <summary>A texel well away from the lines.</summary>
    public SKPointI Anchor { get; }

    public bool CanBeTapped { get; }

    /// <summary>How many of its texels lie on the canvas's edge.</summary>
    public int EdgeContact => Runs.Sum(run =>
        run.Y is 0 or AreaMap.Size - 1 ? run.Length : (run.Start == 0 ? 1 : 0) + (run.End == AreaMap.Size ? 1 : 0));

    public static List<Patch> FindAll(Plane ink) =>
        Region.OfPaper(ink, InkThreshold).ConvertAll(region => new Patch(region, ink));

    public void Claim(short[] indices, short index)
    {
        foreach (var run in Runs)
            run.In(indices, AreaMap.Size).Fill(index);
    }

    /// <summary>How far there is paper on all four sides.</summary>
    private static int DepthAt(SKPointI point, Plane ink)
    {
        bool IsPaper(int dx, int dy) =>
            ink.Contains(point.X + dx, point.Y + dy) && ink[point.X + dx, point.Y + dy] < InkThreshold;

        int step = 1;
        while (step <= DeepEnough && IsPaper(step, 0) && IsPaper(-step, 0) && IsPaper(0, step) && IsPaper(0, -step))
            step++;
        return step - 1;
    }
}
