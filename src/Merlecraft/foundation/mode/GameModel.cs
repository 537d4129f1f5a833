namespace Merlecraft.Foundation;

/// <summary>Creates and holds the one <see cref="AppMode"/>.</summary>
public static class GameModel
{
    private static bool inited;

    public static AppMode appMode { get; private set; } = null!;

    public static void Init()
    {
        if (inited)
            return;
        inited = true;
        CreateAppMode();
        appMode.CurrentState = AppStates.Loading;
        if (!appMode.IsOnline)
            AppMode.EvOnlineModeChanged += OnOnline;
    }

    /// <summary>Stops waiting for the network after a start without one.</summary>
    public static void Deinit() => AppMode.EvOnlineModeChanged -= OnOnline;

    private static void CreateAppMode() => appMode = Stage.Current.Root.Child("AppMode").Add(new AppMode());

    private static void OnOnline()
    {
        if (appMode.IsOnline)
            Deinit();
    }
}
