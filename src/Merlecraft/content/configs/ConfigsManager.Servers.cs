namespace Vantel.Configs;

// The choice of the content server: the first of the main server's list that answers.
public sealed partial class ConfigsManager
{
    private const float NewListSeconds = 5;

    private List<string> servers = [];
    private Action<string>? serverSelectedCallback;

    private static string serversConfigUrl => DataManager.s_backupServerAddress + "/data/library/servers.json";

    /// <summary>The callback runs once, when a server has answered, however long that takes.</summary>
    public void GetServersConfig(Action<string> callback) => Run(DownloadConfig(serversConfigUrl, (_, text) =>
    {
        serverSelectedCallback = callback;
        servers = ConfigJson.Parse<ServersConfig>(text)?.servers.FindAll(NetClient.IsWebAddress) ?? [];
        Probe(0);
    }));

    private void Probe(int index)
    {
        if (index == servers.Count)
        {
            Wait(NewListSeconds, () => GetServersConfig(serverSelectedCallback!));
            return;
        }

        string server = servers[index];
        DataManager.Instance.GetCategoriesVersion(_ => serverSelectedCallback!(server), () => Probe(index + 1), server);
    }
}
