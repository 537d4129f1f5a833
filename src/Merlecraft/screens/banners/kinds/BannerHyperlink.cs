namespace Vantel.Banners;

/// <summary>A banner that opens an address.</summary>
public sealed class BannerHyperlink : BannerBase
{
    protected override void OnClick()
    {
        if (config.linkTo.Value is not "" and var address)
            Device.Addresses.Open(address);
    }
}
