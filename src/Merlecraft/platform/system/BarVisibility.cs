/*
 * Gives each option its own bit, matching Android's system UI visibility flags, so that options
 * combine with a bitwise or.
 */
namespace Merlecraft.Platform;

/// <summary>Which system bars show, and how.</summary>
[Flags]
public enum BarVisibility
{
    None = 0,
    LowProfile = 0x1,
    HideNavigation = 0x2,
    Fullscreen = 0x4,
    LayoutStable = 0x100,
    LayoutHideNavigation = 0x200,
    LayoutFullscreen = 0x400,
    Immersive = 0x800,
    ImmersiveSticky = 0x1000,
    LightStatusBar = 0x2000,
}
