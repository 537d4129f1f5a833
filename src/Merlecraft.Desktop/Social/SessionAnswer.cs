namespace Merlecraft.Desktop;

/// <summary>What the server said to a login, a check or a logout. The codes are listed in docs/server.md.</summary>
/// <param name="Code">Null when no readable answer came.</param>
internal sealed record SessionAnswer(string? Code, string? UserId = null, string? RetryAfter = null)
{
    public const string Success = "0";
    public const string TokenEnded = "3";
    public const string BadName = "6";
    public const string BadPassphrase = "7";
    public const string WrongPassphrase = "8";
    public const string Locked = "9";

    public static readonly SessionAnswer None = new(Code: null);

    // Not public, which keeps it out of the record's text.
    internal string? Token { get; private init; }

    public static SessionAnswer Read(string json)
    {
        if (JsonTree.Parse(json) is not Dictionary<string, object?> answer)
            return None;
        return new(At("data.code"), At("user_id"), At("data.retry_after")) { Token = At("access_token") };

        string? At(string path) => FBResponseParser.GetObjectFromJson(path, answer) as string;
    }
}
