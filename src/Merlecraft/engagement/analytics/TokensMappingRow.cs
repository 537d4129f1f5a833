namespace Merlecraft.Engagement;

/// <summary>The tokens of one event.</summary>
public sealed record TokensMappingRow(string? EventName, string? IosToken, string? AndroidToken);
