namespace Merlecraft.Platform;

/// <summary>The ways in which an ad is put before the user.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
