/*
 * Keeps the banner on the screen in step with two facts: which ad is loaded for the format, and
 * whether a banner is wanted. The other methods change one of them and call RefreshBanner, which
 * destroys, builds, shows or hides the object to match.
 */
namespace Merlecraft.Desktop;

// The banner. It keeps still: the tip changes only when it is clicked.
public sealed partial class HouseAds
{
    private (HouseAd Ad, SceneObject Object)? banner;
    private bool bannerWanted;

    public void HideBanner(string unit) => WantBanner(false, unit);

    public void RemoveBanner(string unit)
    {
        loaded.Remove(AdFormat.Banner);
        RefreshBanner(unit);
    }

    public float BannerHeightFor(float width) => AdsManager.BannerHeight;

    private void WantBanner(bool wanted, string unit)
    {
        bannerWanted = wanted;
        RefreshBanner(unit);
    }

    private void RefreshBanner(string unit)
    {
        var ad = loaded.GetValueOrDefault(AdFormat.Banner);
        // HouseAd is a record, so loading an equal ad keeps the object, while another ad or none
        // destroys it.
        if (banner?.Ad != ad)
        {
            banner?.Object.Destroy();
            banner = null;
        }

        // Hiding only deactivates the object, so showing it again neither builds nor reports Paid
        // a second time.
        if (banner is null && ad is not null && bannerWanted)
        {
            banner = (ad, BannerAdTemplate.Build(ad, () => OnBannerClicked(unit, ad)).SetParent(stage.Root));
            Report(AdFormat.Banner, AdOutcome.Paid, unit, ad);
        }

        banner?.Object.Active = bannerWanted;
    }

    private void OnBannerClicked(string unit, HouseAd ad)
    {
        Report(AdFormat.Banner, AdOutcome.Clicked, unit, ad);
        // The next ad is stored as loaded while the report is made, so RefreshBanner then finds a
        // different ad and rebuilds.
        Report(AdFormat.Banner, AdOutcome.Loaded, unit, loaded[AdFormat.Banner] = ad.Next);
        RefreshBanner(unit);
    }
}
