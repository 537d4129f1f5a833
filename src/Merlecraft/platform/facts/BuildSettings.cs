namespace Merlecraft.Platform;

/// <summary>The values that whoever ships the app chooses.</summary>
/// <param name="MainServerAddress">The main server's base address, without a "/" at the end.</param>
public sealed record BuildSettings(string MainServerAddress)
{
    /// <summary>The name under which stores know the app.</summary>
    public string PackageId { get; init; } = "app.merlecraft";

    /// <summary>Names the app to the attribution service: 12 lower-case letters and digits.</summary>
    public string AttributionAppToken { get; init; } = "placeholder0";

    /// <summary>The app's page in a store, or null when it has none.</summary>
    public string? StorePageAddress { get; init; }
}
