namespace Merlecraft.Platform;

/// <summary>Why an ad could not be loaded or displayed.</summary>
public enum AdError
{
    None = 0,
    NothingToShow = 1,
    NotLoaded = 2,
    NoNetwork = -1009,
}
