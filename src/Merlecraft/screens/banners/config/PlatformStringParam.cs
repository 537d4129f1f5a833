using System.Text.Json.Serialization;

namespace Vantel.Banners;

/// <summary>A text of a config that is given for each platform. Only the Android one is used.</summary>
public readonly record struct PlatformStringParam(string? android, string? ios = null)
{
    [JsonIgnore]
    public string Value => android ?? "";
}
