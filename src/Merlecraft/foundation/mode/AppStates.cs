namespace Merlecraft.Foundation;

/// <summary>What the app is busy with.</summary>
public enum AppStates
{
    Loading,
    Menu,
    Drawing,
}
