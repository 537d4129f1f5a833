namespace Merlecraft.DevTools;

/// <summary>Waits for the server. Each wait gives up in time, so that a run always ends.</summary>
public static class ServerWaits
{
    private const float Patience = 10;

    /// <summary>Until the device has its account, which on a first run it has yet to be given.</summary>
    public static Wait ForAccount() => AtMost(() => DataManager.Instance.Password != "");

    public static Wait ForRequests() => AtMost(() => !Stage.Current.HasPendingWork);

    private static Wait AtMost(Func<bool> condition)
    {
        float deadline = Time.RealElapsed + Patience;
        return Wait.Until(() => condition() || Time.RealElapsed > deadline);
    }
}
