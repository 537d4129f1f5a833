using System.Net.NetworkInformation;

namespace Merlecraft.Desktop;

/// <summary>Follows the computer's network. A server on this computer is reachable without one.</summary>
public sealed class DesktopReachability : IReachability
{
    private volatile bool reachable = true;

    public DesktopReachability(bool serverIsLocal)
    {
        if (serverIsLocal)
            return;
        NetworkChange.NetworkAddressChanged += (_, _) => Refresh();
        Refresh();
    }

    public bool IsReachable => reachable;

    private void Refresh() => reachable = NetworkInterface.GetIsNetworkAvailable();
}
