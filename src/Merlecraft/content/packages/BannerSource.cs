namespace Merlecraft.Content;

/// <summary>Where a banner's package comes from.</summary>
/// <param name="Name">The banner's id, and the file name of a packaged banner.</param>
/// <param name="Link">A path on the content host; empty for a banner that is packaged with the app.</param>
/// <param name="Hash">Changes with every new version of the package.</param>
/// <param name="Crc">The checksum of the package's bytes; 0 for none.</param>
public sealed record BannerSource(string Name, string Link = "", string Hash = "", uint Crc = 0);
