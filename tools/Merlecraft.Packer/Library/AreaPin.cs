namespace Merlecraft.Packer;

/// <summary>
/// Fixes a shipped picture's area order, which saved works rely on: the area at anchor i has index i on every machine
/// and with every later packer. It is one line of area-order.txt.
/// </summary>
/// <param name="Drawing">The <see cref="Fingerprint"/> of the drawing that the anchors were taken from.</param>
internal sealed record AreaPin(int Id, string Drawing, SKPointI[] Anchors)
{
    private const string FileHeader =
        "# Written by the packer's pin command: id, hash of the drawing, a point in each area. See docs/pictures.md.";

    public static Dictionary<int, AreaPin> ReadAll(string file) => PackException.Naming(file, () =>
    {
        Dictionary<int, AreaPin> pins = [];
        string[] lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        foreach (var pin in lines.Where(line => line is not ("" or ['#', ..])).Select(Parse))
        {
            if (!pins.TryAdd(pin.Id, pin))
                throw new PackException($"Picture {pin.Id} is pinned twice.");
        }

        return pins;
    });

    public static void WriteAll(string file, IEnumerable<AreaPin> pins) =>
        AtomicFile.Write(file, $"{FileHeader}\n{string.Concat(pins.OrderBy(pin => pin.Id).Select(pin => $"{pin}\n"))}");

    /// <summary>Twelve bits for each coordinate, so an anchor is four characters of base 64.</summary>
    public override string ToString()
    {
        string digits = string.Concat(Anchors.Select(anchor => $"{anchor.X:x3}{anchor.Y:x3}"));
        return $"{Id} {Drawing} {Convert.ToBase64String(Convert.FromHexString(digits))}";
    }

    private static AreaPin Parse(string line)
    {
        if (line.Split(' ') is not [var id, var drawing, { Length: > 0 } packed] || !int.TryParse(id, out int number))
            throw new PackException("A line is not a pin.");

        SKPointI[] anchors = [.. Convert.FromBase64String(packed).Chunk(3).Select(ParseAnchor)];
        return new AreaPin(number, drawing, anchors);
    }

    private static SKPointI ParseAnchor(byte[] bytes)
    {
        int bits = bytes.Aggregate(0, (sum, next) => sum << 8 | next);
        var anchor = new SKPointI(bits >> 12, bits & 0xFFF);
        return Math.Max(anchor.X, anchor.Y) < AreaMap.Size
            ? anchor
            : throw new PackException("An anchor lies outside the canvas.");
    }
}
