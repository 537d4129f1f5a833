using System.Text;

namespace Merlecraft.Packer;

/// <summary>One catalogue picture on its way to its packages.</summary>
internal sealed class PictureJob
{
    private readonly byte[] drawing;
    private readonly AreaPin? pin;
    private readonly byte[] recipe;

    public PictureJob(CatalogueEntry entry, AreaPin? pin)
    {
        Entry = entry;
        drawing = File.ReadAllBytes(entry.File);
        string fingerprint = Fingerprint.OfDrawing(drawing);

        // A drawing that is being reworked must still build; the tests object to it before it ships.
        this.pin = pin?.Drawing == fingerprint ? pin : null;
        recipe = Encoding.UTF8.GetBytes($"{PicturePackages.Version} {entry.Id} {fingerprint} {this.pin}");
    }

    public CatalogueEntry Entry { get; }

    public PicturePackages? Packages { get; private set; }

    /// <summary>Covers the packages too, so that one that was damaged or swapped is packed again.</summary>
    public string Stamp { get; private set; } = "";

    public void Take(PicturePackages packages)
    {
        Packages = packages;
        Stamp = Fingerprint.Of([recipe, .. packages.Files.Select(file => file.Bytes)]);
    }

    /// <returns>The number of areas.</returns>
    public int Pack() => PackException.Naming(Entry.File, () =>
    {
        var picture = TracedPicture.Of(drawing, pin?.Anchors);
        Take(PicturePackages.Of(picture, Entry.Id));
        return picture.Areas.Count;
    });
}
