using System.Globalization;

namespace Merlecraft.Platform;

/// <summary>The device and its operating system.</summary>
public sealed record SystemFacts
{
    public DevicePlatform Platform { get; init; }

    public DeviceKind Kind { get; init; }

    /// <summary>The name that the user knows the device by.</summary>
    public string Name { get; init; } = "";

    public string Model { get; init; } = "";

    /// <summary>Tells this device from others and stays the same between runs.</summary>
    public string UniqueId { get; init; } = "";

    public string OperatingSystem { get; init; } = "";

    /// <summary>The Android API level whose behaviour the platform has.</summary>
    public int ApiLevel { get; init; }

    public string GraphicsDeviceName { get; init; } = "";

    /// <summary>The culture whose language the user reads.</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;
}
