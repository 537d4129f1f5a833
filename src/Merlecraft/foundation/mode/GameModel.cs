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
        appMode = Stage.Current.Root.Child("AppMode").Add(new AppMode());
        appMode.CurrentState = AppStates.Loading;
    }
}
