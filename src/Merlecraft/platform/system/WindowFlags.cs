namespace Merlecraft.Platform;

/// <summary>How the window is laid out against the system bars.</summary>
[Flags]
public enum WindowFlags : uint
{
    None = 0,
    LayoutInScreen = 0x100,
    Fullscreen = 0x400,
    ForceNotFullscreen = 0x800,
    TranslucentStatus = 0x4000000,
    TranslucentNavigation = 0x8000000,
    DrawsBarBackgrounds = 0x80000000,
}
