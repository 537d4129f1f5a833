namespace Merlecraft.Foundation;

/// <summary>Reads the links that the app can be opened with, such as "merlecraft://main?name=value".</summary>
public static class DeepLinkWrapper
{
    private const string Host = "main";

    /// <summary>A step of the start-up. There is nothing to prepare: the platform hands links over unasked.</summary>
    public static void Init()
    {
    }

    /// <summary>The link's "host" and its query's values, not decoded; null for any but a sound app link.</summary>
    public static Dictionary<string, string>? Parse(string? par)
    {
        Log.Info(par ?? "");
        if (string.IsNullOrEmpty(par))
            return null;
        if (!Uri.TryCreate(par, UriKind.Absolute, out var uri))
            return Malformed();
        if (uri.Host != Host)
            return null;

        var table = new Dictionary<string, string> { ["host"] = uri.Host };
        foreach (string piece in uri.Query.Replace("?", "").Split('&'))
        {
            if (piece.Split('=') is not [var name, var value, ..] || !table.TryAdd(name, value))
                return Malformed();
        }

        return table;

        Dictionary<string, string>? Malformed()
        {
            Log.Warning($"The link \"{par}\" is malformed and is ignored.");
            return null;
        }
    }
}
