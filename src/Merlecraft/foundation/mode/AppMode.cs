/*
 * Turns polled network state and the platform's focus calls into static events, which listeners
 * can join without holding the instance. OnFrame compares the network with IsOnline, and
 * OnFocusChanged measures the time spent out of focus. State is stored before its event is raised,
 * so handlers such as GameModel's read the new value.
 */
namespace Merlecraft.Foundation;

/// <summary>Announces changes of focus and of reachability, and a new session after a long stay away.</summary>
public sealed class AppMode : Component
{
    private bool _start = true;
    private DateTime _lostFocusTime;

    public static event Action<bool>? EvApplicationFocus;

    public static event Action? EvOnlineModeChanged;

    public static event Action<AppStates>? EvStateChanged;

    public static event Action? EvNewSession;

    public AppStates CurrentState
    {
        get;
        set
        {
            // Setting the same state again still raises the event.
            field = value;
            EvStateChanged.SafeInvoke(value);
        }
    }

    public bool IsOnline { get; set; }

    public bool IsInFocus { get; set; } = true;

    /// <summary>
    /// Reads the instance that GameModel holds, so GameModel.Init must have run first.
    /// </summary>
    public static bool IsAble(AppActions action) => action switch
    {
        AppActions.DoSmthInMenu => GameModel.appMode.CurrentState == AppStates.Menu,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    protected override void OnWake() => IsOnline = InternetConnection.IsAvailable;

    protected override void OnFrame()
    {
        if (InternetConnection.IsAvailable == IsOnline)
            return;
        IsOnline = !IsOnline;
        EvOnlineModeChanged.SafeInvoke();
    }

    protected override void OnFocusChanged(bool focused)
    {
        IsInFocus = focused;
        EvApplicationFocus.SafeInvoke(focused);

        // The first call never starts a session: _lostFocusTime may still be the year 1, which
        // would look like a very long absence.
        bool first = _start;
        _start = false;
        if (!focused)
            _lostFocusTime = Time.LocalNow;
        else if (!first && (Time.LocalNow - _lostFocusTime).TotalSeconds > Constants.SecondsInBGBeforeNewSession)
            EvNewSession.SafeInvoke();
    }
}
