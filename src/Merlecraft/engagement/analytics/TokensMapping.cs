namespace Merlecraft.Engagement;

/// <summary>The attribution service's token for each event name.</summary>
public sealed class TokensMapping
{
    public Dictionary<string, TokensMappingRow?> Tokens { get; init; } = [];

    /// <summary>The empty text for an event that has no row.</summary>
    public string this[string eventName] => Tokens.GetValueOrDefault(eventName)?.AndroidToken ?? "";

    /// <summary>A text that cannot be read gives an empty table.</summary>
    public static TokensMapping Parse(string? json) => ConfigJson.Parse<TokensMapping>(json) ?? new();
}
