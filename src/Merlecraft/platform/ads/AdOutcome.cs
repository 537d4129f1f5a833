namespace Merlecraft.Platform;

/// <summary>What can happen to an ad.</summary>
public enum AdOutcome
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Paid,
    Rewarded,
    Hidden,
}
