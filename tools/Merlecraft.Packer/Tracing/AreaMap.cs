namespace Merlecraft.Packer;

/// <summary>The area that each canvas texel belongs to, top row first.</summary>
/// <param name="Indices">An area index for every texel.</param>
/// <param name="Anchors">For each area, a texel well inside it.</param>
/// <param name="HasBackground">Area 0 lies along the canvas's edge.</param>
internal sealed record AreaMap(short[] Indices, SKPointI[] Anchors, bool HasBackground)
{
    public const int Size = Artwork.Size / 2;
    public const int MostAreas = short.MaxValue;

    public int Count => Anchors.Length;

    public static PackException TooManyAreas() => new("It has more than 32,767 areas.");

    /// <summary>Finds the areas of clean line art: the background first, the rest in reading order.</summary>
    /// <param name="pinned">The anchors of an earlier run, which then decide what is an area and its index.</param>
    public static AreaMap Of(Plane lines, Repairs repairs, SKPointI[]? pinned = null)
    {
        var ink = lines.Shrink(lines.Size / Size);
        var patches = Patch.FindAll(ink);
        var anchors = pinned ?? ChooseAnchors(patches);
        var owners = PatchesAt(anchors, patches);

        var seeds = new short[Size * Size];
        Array.Fill(seeds, AreaGrowth.Unclaimed);
        foreach (var (index, patch) in owners.Index())
            patch?.Claim(seeds, (short)index);

        // Should another machine's rounding ever join two pinned patches, the later indices still must not shift.
        foreach (var (index, anchor) in anchors.Index())
            seeds[anchor.Y * Size + anchor.X] = (short)index;

        List<Patch> slivers = [.. patches.Except(owners.OfType<Patch>())];
        repairs.SliversMerged = slivers.Count;
        if (slivers.Count > 0)
            MergeSlivers(seeds, slivers, ink);
        AreaGrowth.Grow(seeds, ink);
        return new AreaMap(seeds, anchors, owners[0]?.EdgeContact > 0);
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

    private static SKPointI[] ChooseAnchors(List<Patch> patches)
    {
        var areas = patches.FindAll(patch => patch.CanBeTapped);
        if (areas.Count == 0)
            throw new PackException("It has no area that is large enough to colour.");
        if (areas.Count > MostAreas)
            throw TooManyAreas();

        var background = areas.MaxBy(area => area.EdgeContact);
        return [.. areas.OrderBy(area => area != background).Select(area => area.Anchor)];
    }

    private static Patch?[] PatchesAt(SKPointI[] anchors, List<Patch> patches)
    {
        var rows = patches.SelectMany(patch => patch.Runs, (patch, run) => (Patch: patch, Run: run))
            .ToLookup(entry => entry.Run.Y);
        return Array.ConvertAll(anchors, Patch? (anchor) =>
            rows[anchor.Y].FirstOrDefault(entry => entry.Run.Start <= anchor.X && anchor.X < entry.Run.End).Patch);
    }

    /// <summary>Gives each sliver, whole, to the area that is nearest to it.</summary>
    private static void MergeSlivers(short[] seeds, List<Patch> slivers, Plane ink)
    {
        short[] nearest = [.. seeds];
        int[] times = AreaGrowth.Grow(nearest, ink);
        foreach (var sliver in slivers)
        {
            var texels = sliver.Runs.SelectMany(run => Enumerable.Range(run.Y * Size + run.Start, run.Length));
            sliver.Claim(seeds, nearest[texels.MinBy(at => times[at])]);
        }
    }

    private MaskLayer EmptyLayer(int index, SKRectI box) => new(
        index == 0 && HasBackground ? PictureData.BackgroundName : $"{index}",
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
