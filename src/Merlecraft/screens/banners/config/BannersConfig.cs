namespace Vantel.Banners;

/// <summary>The versioned list of promo banners.</summary>
public sealed class BannersConfig : ConfigBase
{
    /// <summary>Seconds for the carousel's slide from one banner to the next.</summary>
    public float switchBannerAnimationDuration = 0.2f;

    public List<BannerConfig> banners = [];

    public override bool IsUsable() => !banners.Contains(null!);
}
