namespace Merlecraft.Platform;

/// <summary>The broad class of a device.</summary>
public enum DeviceKind
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
