namespace Merlecraft.Engagement;

/// <summary>The kinds of ad, as analytics names them.</summary>
public enum AdType
{
    banner = 0,
    interstitial = 1,
    rewarded = 2,
}
