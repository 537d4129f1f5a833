namespace Vantel.Banners;

/// <summary>A loaded banner: its template, its entry in the config, and the live copy that is shown.</summary>
public sealed class BannerData : ObjectBaseData
{
    public BannerData(string name, BannerTemplate original, BannerConfig config)
    {
        (this.name, this.original, this.config) = (name, original, config);
        CheckInstance();
    }

    public string name { get; }

    public BannerTemplate original { get; }

    public BannerConfig config { get; }

    public BannerBase instance { get; private set; } = null!;

    /// <summary>Builds the live copy, switched off, unless there is one.</summary>
    public void CheckInstance()
    {
        if (instance is { IsDestroyed: false })
            return;
        instance = original.Build();
        instance.Object.Active = false;
        instance.config = config;
        instance.Init();
    }
}
