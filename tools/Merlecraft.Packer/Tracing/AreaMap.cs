namespace Merlecraft.Packer;

/// <summary>The area that each canvas texel belongs to, top row first.</summary>
/// <param name="Indices">An area index for every texel.</param>
/// <param name="Count">The number of areas.</param>
/// <param name="Background">The index of the area that holds most of the canvas's edge; -1 if none touches it.</param>
internal sealed record AreaMap(short[] Indices, int Count, int Background)
{
    public const int Size = Artwork.Size / 2;
    public const int MostAreas = short.MaxValue;

    private const byte InkThreshold = Plane.Solid / 2;

    // In texels of bare paper: a round patch can be tapped from the first size on, any shape from the second.
    private const int SmallestRound = 70, SmallestThin = 250, RoundRadius = 2;

    public static PackException TooManyAreas() => new("It has more than 32,767 areas.");

    /// <summary>Finds the areas of clean line art: the background first, the rest in reading order.</summary>
    public static AreaMap Of(Plane lines, Repairs repairs)
    {
        var ink = lines.Shrink(lines.Size / Size);
        var patches = Region.OfPaper(ink, InkThreshold).ToLookup(patch => CanBeTapped(patch, ink));
        List<Region> areas = [.. patches[true]];
        if (areas.Count == 0)
            throw new PackException("It has no area that is large enough to colour.");
        if (areas.Count > MostAreas)
            throw TooManyAreas();

        var background = areas.MaxBy(EdgeContact)!;
        areas.Remove(background);
        areas.Insert(0, background);

        var seeds = new short[Size * Size];
        Array.Fill(seeds, AreaGrowth.Unclaimed);
        foreach (var (index, area) in areas.Index())
            Claim(seeds, area, (short)index);

        repairs.SliversMerged = patches[false].Count();
        if (repairs.SliversMerged > 0)
            MergeSlivers(seeds, patches[false], ink);
        AreaGrowth.Grow(seeds, ink);
        return new AreaMap(seeds, areas.Count, EdgeContact(background) > 0 ? 0 : -1);
    }

    /// <summary>The packed masks, in index order.</summary>
    public List<MaskLayer> ToLayers()
    {
        var boxes = new SKRectI?[Count];
        foreach (var (index, run) in Runs())
        {
            var box = new SKRectI(run.Start, run.Y, run.End, run.Y + 1);
            boxes[index] = SKRectI.Union(boxes[index] ?? box, box);
        }

        long bytes = boxes.Sum(box => (long)MaskLayer.StrideOf(box!.Value.Width) * box.Value.Height);
        if (bytes + Artwork.Size * Artwork.Size > PackageLimits.PictureBytes)
            throw new PackException("Too many of its areas span the whole picture; the app could not load it.");

        List<MaskLayer> layers = [.. boxes.Select((box, index) => EmptyLayer(index, box!.Value))];
        foreach (var (index, run) in Runs())
        {
            var layer = layers[index];
            var row = layer.Mask.AsSpan((Size - 1 - run.Y - layer.StartY) * layer.Stride);
            for (int x = run.Start - layer.StartX; x < run.End - layer.StartX; x++)
                row[x >> 3] |= (byte)(1 << (x & 7));
        }

        return layers;
    }

    private static bool CanBeTapped(Region patch, Plane ink)
    {
        bool IsRoundAt(int x, int y) =>
            ink[x, y - RoundRadius] < InkThreshold && ink[x, y + RoundRadius] < InkThreshold;

        int texels = patch.PixelCount;
        return texels >= SmallestThin || texels >= SmallestRound
            && patch.Runs.Any(run => run.Length > 2 * RoundRadius && IsRoundAt(run.Start + run.Length / 2, run.Y));
    }

    private static int EdgeContact(Region area) => area.Runs.Sum(run =>
        run.Y is 0 or Size - 1 ? run.Length : (run.Start == 0 ? 1 : 0) + (run.End == Size ? 1 : 0));

    /// <summary>Gives each sliver, whole, to the area that is nearest to it.</summary>
    private static void MergeSlivers(short[] seeds, IEnumerable<Region> slivers, Plane ink)
    {
        short[] nearest = [.. seeds];
        int[] times = AreaGrowth.Grow(nearest, ink);
        foreach (var sliver in slivers)
        {
            var texels = sliver.Runs.SelectMany(run => Enumerable.Range(run.Y * Size + run.Start, run.Length));
            Claim(seeds, sliver, nearest[texels.MinBy(at => times[at])]);
        }
    }

    private static void Claim(short[] indices, Region region, short index)
    {
        foreach (var run in region.Runs)
            run.In(indices, Size).Fill(index);
    }

    private MaskLayer EmptyLayer(int index, SKRectI box) => new(
        index == Background ? PictureData.BackgroundName : $"{index}",
        box.Left, Size - box.Bottom, box.Width, box.Height, new byte[MaskLayer.StrideOf(box.Width) * box.Height]);

    private IEnumerable<(short Index, Region.Run Run)> Runs()
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0, end; x < Size; x = end)
            {
                short index = Indices[y * Size + x];
                int length = Indices.AsSpan(y * Size + x, Size - x).IndexOfAnyExcept(index);
                end = length < 0 ? Size : x + length;
                yield return (index, new Region.Run(y, x, end));
            }
        }
    }
}
