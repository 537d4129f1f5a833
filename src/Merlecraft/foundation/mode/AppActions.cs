namespace Merlecraft.Foundation;

/// <summary>Things that only some of the <see cref="AppStates"/> allow.</summary>
public enum AppActions
{
    DoSmthInMenu,
}
