/*
 * Ties a cache entry to its live copy: deinitialising only switches the copy off, while unloading
 * releases the asset and destroys it.
 */
namespace Vantel.Banners;

/// <summary>A banner's entry in the cache.</summary>
public sealed class Banner : ObjectBase<BannerData>
{
    public Banner(BannerData data) => (id, this.data) = (data.name, data);

    public override void OnDeinit() => data.instance.Object.Active = false;

    public override void OnUnload()
    {
        AssetsManager.Instance.UnloadBanner(id);
        data.instance.Object.Destroy();
    }
}
