namespace Merlecraft.Platform;

/// <summary>The installed app: its version and its folders.</summary>
/// <param name="Version">Dotted decimal numbers, such as "1.3.0".</param>
/// <param name="DataFolder">Holds everything that the app owns. No separator at the end.</param>
/// <param name="PackagedFolder">Holds the read-only files that come with the app. No separator at the end.</param>
public sealed record AppFacts(string Version, string DataFolder, string PackagedFolder);
