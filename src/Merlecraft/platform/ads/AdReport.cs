namespace Merlecraft.Platform;

/// <summary>Something that has happened to an ad.</summary>
public sealed record AdReport(AdFormat Format, AdOutcome Outcome, AdInfo Ad, AdError Error = AdError.None);
