namespace Vantel.Configs;

/// <summary>The base addresses of the content servers, in order of preference.</summary>
public sealed class ServersConfig
{
    public List<string> servers = [];
}
