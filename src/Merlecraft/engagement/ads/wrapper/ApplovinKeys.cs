using System.Text.Json.Serialization;

namespace Corvid;

/// <summary>The ad service's key and the ids of the three ad units, as the app is packaged with them.</summary>
public sealed class ApplovinKeys
{
    [JsonPropertyName("_applovinSdkKey")]
    public string ApplovinSdkKey { get; init; } = "";

    [JsonPropertyName("_enableVerboseLogging")]
    public bool EnableVerboseLogging { get; init; }

    public Config _androidConfig { get; init; } = new();

    public Config _iosConfig { get; init; } = new();

    public string BannerKey => _androidConfig.Banner;

    public string InterstitialKey => _androidConfig.Inter;

    public string RewardedKey => _androidConfig.Rewarded;

    /// <summary>Null when the app has none, or they cannot be read.</summary>
    public static ApplovinKeys? Load() => ConfigJson.Parse<ApplovinKeys>(PackagedFiles.ReadText("ApplovinKeys.json"));

    /// <summary>The ad units of one platform.</summary>
    public sealed record Config(string Banner = "", string Inter = "", string Rewarded = "");
}
