namespace Merlecraft.Foundation;

/// <summary>A developer's panel that takes itself out of the scene as soon as it wakes.</summary>
public sealed class DevConsole : Component
{
    protected override void OnWake() => Object.Active = false;
}
