namespace Merlecraft.Platform;

/// <summary>Where ads come from. It answers on the main thread, and never inside the call that asked.</summary>
public interface IAds
{
    /// <summary>The service has started; the flag says whether this user must be asked for consent.</summary>
    event Action<bool>? Started;

    event Action<AdReport>? Reported;

    string Version { get; }

    bool Verbose { set; }

    bool UserConsents { set; }

    void Start(string key);

    /// <summary>Loads an ad. A banner goes to the bottom of the screen, and from then on reloads by itself.</summary>
    void Load(AdFormat format, string unit);

    bool IsReady(AdFormat format, string unit);

    void Show(AdFormat format, string unit);

    void HideBanner(string unit);

    void RemoveBanner(string unit);

    /// <summary>How high a banner of a width would be, both in density-independent points.</summary>
    float BannerHeightFor(float width);
}
