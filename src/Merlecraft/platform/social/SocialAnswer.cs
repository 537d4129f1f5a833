namespace Merlecraft.Platform;

/// <summary>The social network's answer to a query: JSON, or an <paramref name="Error"/> that is not empty.</summary>
public sealed record SocialAnswer(string RawResult, string Error = "");
