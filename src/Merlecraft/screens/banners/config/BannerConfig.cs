using System.Globalization;

namespace Vantel.Banners;

/// <summary>One banner of the config: where its package is, and when and for which versions it is shown.</summary>
public sealed class BannerConfig
{
    /// <summary>The banner's id, and the file name of one that is packaged with the app.</summary>
    public string name = "";

    /// <summary>Seconds until the carousel moves on.</summary>
    public float showDuration;

    public PlatformStringParam minAppVersion;
    public PlatformStringParam maxAppVersion;

    /// <summary>
    /// The package's address or path on the main server; empty for one that is packaged with the app.
    /// </summary>
    public PlatformStringParam link;

    public PlatformStringParam hash;
    public PlatformIntParam crc;
    public string? startShowTime;
    public string? endShowTime;

    /// <summary>Lower comes first.</summary>
    public int priority;

    /// <summary>The address that a hyperlink banner opens.</summary>
    public PlatformStringParam linkTo;

    public bool IsLocal => link.Value == "";

    /// <summary>Whether the name stays in the packaged folder, and the link on the content host.</summary>
    public bool IsSafe => FileNames.IsPlain(name) && (IsLocal || GetLink().StartsWith('/'));

    /// <summary>The packaged file, or the path that follows the content host.</summary>
    public string GetLink()
    {
        string server = DataManager.s_backupServerAddress;
        if (IsLocal)
            return PackagedFiles.PathOf(name);
        return link.Value.StartsWith(server, StringComparison.Ordinal) ? link.Value[server.Length..] : link.Value;
    }

    /// <summary>Why the banner may not be shown by this version at this local time; null when it may.</summary>
    public string? Refusal(string appVersion, DateTime now)
    {
        if (!IsSafe)
            return "link";
        if (minAppVersion.Value is not "" and var least && !IsTheFirstVersionHigherOrEqual(appVersion, least))
            return $"minAppVersion  config {least}     current{appVersion}";
        if (maxAppVersion.Value is not "" and var most && !IsTheFirstVersionHigherOrEqual(most, appVersion))
            return $"maxAppVersion  config {most}     current{appVersion}";
        if (ReadTime(startShowTime) > now)
            return nameof(startShowTime);
        return ReadTime(endShowTime) < now ? nameof(endShowTime) : null;
    }

    /// <summary>False also when either version is not made of numbers.</summary>
    private static bool IsTheFirstVersionHigherOrEqual(string first, string second) =>
        $"{first}.{second}".Split('.').All(part => int.TryParse(part, CultureInfo.InvariantCulture, out _))
        && first.IsTheVersionHigherOrEqual(second);

    private static DateTime? ReadTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, out var time) ? time : null;
}
