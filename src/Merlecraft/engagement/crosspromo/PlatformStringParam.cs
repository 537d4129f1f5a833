namespace Merlecraft.Engagement;

/// <summary>A text that differs between the mobile platforms.</summary>
public readonly record struct PlatformStringParam(string? android, string? ios)
{
    public string Value => android ?? "";
}
