namespace Merlecraft.Foundation;

/// <summary>Watches for the network's return, if it is away when this class is first used.</summary>
public static class NetworkConnectionChecker
{
    private const float PollSeconds = 5;

    static NetworkConnectionChecker()
    {
        if (!IsConnected)
            _ = PollAsync();
    }

    public static event Action? OnInternetConnected;

    public static bool IsConnected => InternetConnection.IsAvailable;

    private static async Task PollAsync()
    {
        do
            await TaskHelper.WaitTime(PollSeconds);
        while (!IsConnected);
        OnInternetConnected.SafeInvoke();
    }
}
