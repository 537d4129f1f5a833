namespace Merlecraft.Foundation;

/// <summary>
/// Switches a target on when the app runs on one of some platforms, and its own object off otherwise.
/// </summary>
public sealed class PlatformElement(SceneObject target, params DevicePlatform[] platforms) : Component
{
    protected override void OnWake()
    {
        if (platforms.Contains(Device.System.Platform))
            target.Active = true;
        else
            Object.Active = false;
    }
}
