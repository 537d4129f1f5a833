using System.Text.Json.Serialization;

namespace Vantel.Banners;

/// <summary>A number of the banners config that is given for each platform. Only the Android one is used.</summary>
public readonly record struct PlatformIntParam(int android, int ios = 0)
{
    [JsonIgnore]
    public int Value => android;
}
