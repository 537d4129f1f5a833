namespace Merlecraft.Packer;

/// <summary>What the packer changed in a drawing, for its author to know.</summary>
internal sealed class Repairs
{
    public int SpecksRemoved { get; set; }

    public int GapsClosed { get; set; }

    public int SliversMerged { get; set; }

    public override string ToString() =>
        $"specks removed: {SpecksRemoved}, gaps closed: {GapsClosed}, too small and merged: {SliversMerged}";
}
