namespace Merlecraft.Tests;

/// <summary>A network that a test plugs in and pulls out. It is out at first.</summary>
internal sealed class Cable : IReachability
{
    public bool IsReachable { get; set; }
}
