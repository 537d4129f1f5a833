namespace Merlecraft.Platform;

/// <summary>Whether the device is on a network. Cheap enough to ask on every frame.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
