namespace Merlecraft.Engine;

/// <summary>The behaviours that a banner's package can pick from. Manifests store the name.</summary>
public enum BannerKind
{
    Hyperlink,
    TodayFreeImage,
    TomorrowFreeImage,
}
