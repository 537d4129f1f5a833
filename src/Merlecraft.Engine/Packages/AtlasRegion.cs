namespace Merlecraft.Engine;

/// <summary>One layer of an atlas picture: where its pixels lie on a sheet, and on the canvas.</summary>
/// <param name="IsPlain">A plain sprite has its sheet to itself.</param>
public sealed record AtlasRegion(string Name, int Sheet, PixelRegion Pixels, int StartX, int StartY, bool IsPlain);
