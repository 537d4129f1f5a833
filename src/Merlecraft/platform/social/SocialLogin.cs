namespace Merlecraft.Platform;

/// <summary>How a login ended. When it gave a token, <paramref name="RawResult"/> is JSON with a "user_id".</summary>
public sealed record SocialLogin(bool HasToken, string RawResult = "");
