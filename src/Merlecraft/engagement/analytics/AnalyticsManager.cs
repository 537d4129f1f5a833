namespace Merlecraft.Engagement;

/// <summary>The one entry for analytics events. They wait for the user's consent and the service's start.</summary>
public static partial class AnalyticsManager
{
    private static readonly List<AnalyticsPlatform> _analyticsPlatforms = [];
    private static readonly List<EventData> WaitingList = [];

    public static void Init()
    {
        _analyticsPlatforms.Clear();
        _analyticsPlatforms.AddRange(
            new TestAnalyticsPlatform(), new FirebaseAnalyticsPlatform(), new AdjustAnalyticsPlatform());
        _analyticsPlatforms.ForEach(platform => Contain(platform.Init));
    }

    /// <summary>The first event that may go out goes first, and takes the held ones along.</summary>
    public static void SendEventToAllAnalytics(string name, EventParameters? parameters = null)
    {
        if (!PlayerPrefsWrapper.GDPRAccepted || !FirebaseAnalyticsPlatform.Initialized)
        {
            WaitingList.Add(new EventData(name, parameters ?? []));
            return;
        }

        _analyticsPlatforms.ForEach(platform => Contain(() => platform.SendEvent(name, parameters)));
        SendWaitingList();
    }

    /// <summary>Has the services erase what they know of the user, and record no more.</summary>
    public static void ForgetUser()
    {
        Contain(Device.Analytics.Erase);
        Contain(() => Device.Analytics.Collects = false);
        Contain(Device.Attribution.ForgetUser);
    }

    /// <summary>Calls into an outside service, whose failure must never reach the screen that sent the event.</summary>
    internal static void Contain(Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            Log.Warning($"An analytics back-end failed: {failure}");
        }
    }

    private static EventParameters GetDefaultParameters() => WithSession([]);

    private static EventParameters WithSession(EventParameters parameters) =>
        parameters.With("session_id", PlayerPrefsWrapper.GetSessionId());

    private static void SendWaitingList()
    {
        foreach (var held in WaitingList)
            Contain(() => _analyticsPlatforms.ForEach(platform => platform.SendEvent(held.Name, held.Parameters)));
        WaitingList.Clear();
    }

    private sealed record EventData(string Name, EventParameters Parameters);
}
