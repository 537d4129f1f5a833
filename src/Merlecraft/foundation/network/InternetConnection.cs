namespace Merlecraft.Foundation;

/// <summary>Whether the device is on any network. No request is made, so a server may still not answer.</summary>
public static class InternetConnection
{
    public static bool IsAvailable => Device.Network.IsReachable;
}
