namespace Merlecraft.Platform;

/// <summary>The operating systems that the app can run on.</summary>
public enum DevicePlatform
{
    Android,
    IOS,
    Linux,
    MacOS,
    Windows,
}
