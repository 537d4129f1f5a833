namespace Merlecraft.Platform;

/// <summary>One ad. A network need not fill in any of the texts.</summary>
/// <param name="Revenue">What showing it earns, in US dollars.</param>
public sealed record AdInfo(
    string? AdUnitId,
    string? NetworkName = null,
    string? NetworkPlacement = null,
    string? CreativeId = null,
    double Revenue = 0);
