/*
 * Converts parameters to the types that the service records and passes them on. Init prepares the
 * service in the background, then OnPrepared switches collection on and sets the static
 * Initialized, which AnalyticsManager also checks before it sends anything. Events that reach an
 * instance earlier wait in its own list until its next event after the start.
 */
namespace Merlecraft.Engagement;

/// <summary>Hands events to the analytics service, and tells the app when that service has started.</summary>
public sealed class FirebaseAnalyticsPlatform : AnalyticsPlatform
{
    private readonly List<EventData> WaitingList = [];

    public static event Action? OnFirebaseInited;

    public static bool Initialized { get; private set; }

    public override void Init()
    {
        var stage = Stage.Current;
        // The continuation runs on a pool thread, so Post hands OnPrepared over to the stage
        // captured above.
        stage.Track(Device.Analytics.PrepareAsync().ContinueWith(_ => stage.Post(OnPrepared), TaskScheduler.Default));
    }

    public override void SendEvent(string name, EventParameters? parameters)
    {
        // ToList converts at once, so later changes to the parameters do not reach a held event.
        var typed = (parameters ?? []).Select(pair => KeyValuePair.Create(pair.Key, Typed(pair.Value))).ToList();
        if (!Initialized)
        {
            WaitingList.Add(new EventData(name, typed));
            return;
        }

        Device.Analytics.Record(name, typed);
        CheckWaitingList();
    }

    private static void OnPrepared()
    {
        Device.Analytics.Collects = true;
        Initialized = true;
        Log.Info("FirebaseAnalyticsPlatform initialized");
        // Raised after Initialized is set, so that a handler can already send events.
        OnFirebaseInited.SafeInvoke();
    }

    /// <summary>
    /// Whole numbers become long and fractions double; true becomes 1, and null becomes an empty
    /// text.
    /// </summary>
    private static object Typed(object? value) => value switch
    {
        bool flag => flag ? 1L : 0L,
        int number => (long)number,
        float number => (double)number,
        string or long or double => value,
        _ => TextOf(value),
    };

    private void CheckWaitingList()
    {
        foreach (var held in WaitingList)
        {
            // Contained one by one, so that a failing event does not keep back the rest.
            AnalyticsManager.Contain(() =>
            {
                Device.Analytics.Record(held.Name, held.Parameters);
                Log.Info("Send to firebase from waiting list: " + held.Name);
            });
        }

        WaitingList.Clear();
    }

    private sealed record EventData(string Name, List<KeyValuePair<string, object>> Parameters);
}
