namespace Merlecraft.Packer;

/// <summary>A drawing made ready to colour: its clean line art and its areas.</summary>
internal sealed record TracedPicture(Plane Lines, AreaMap Areas, Repairs Repairs)
{
    /// <summary>Each picture in the works holds some 200 MB, so a big machine must not start them all.</summary>
    public static ParallelOptions Parallelism =>
        new() { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, 8) };

    public static TracedPicture FromFile(string file) => PackException.Naming(file, () => Of(File.ReadAllBytes(file)));

    public static TracedPicture Of(byte[] drawing, SKPointI[]? pinned = null)
    {
        var repairs = new Repairs();
        var lines = new LineArt(Artwork.Load(drawing), repairs).Clean();
        return new TracedPicture(lines, AreaMap.Of(lines, repairs, pinned), repairs);
    }
}
