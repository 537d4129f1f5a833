using System.Text.Json.Nodes;
using Merlecraft.Desktop;

namespace Merlecraft.Tests;

/// <summary>Looks at what the desktop's ad, analytics and reminder services hold.</summary>
internal static class EngagementSteps
{
    public static HouseAds Ads => (HouseAds)Device.Ads;

    public static AdsManager Policy => MainManager.Instance.AdsManager;

    public static IReadOnlyList<Reminder> Reminders => ((DesktopReminders)Device.Reminders).Pending;

    public static List<JsonNode> Lines(this AppDriver app, string file) =>
        Path.Combine(app.Folder.Analytics, file) is var path && File.Exists(path)
            ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!)]
            : [];

    public static List<string> EventNames(this AppDriver app) =>
        app.Lines("events.jsonl").ConvertAll(line => (string)line["name"]!);

    /// <summary>The parameters of each event of a name as "key=value …", with the session's id left out.</summary>
    public static List<string> Events(this AppDriver app, string name) =>
    [
        .. app.Lines("events.jsonl").Where(line => (string)line["name"]! == name).Select(line => string.Join(
            ' ', line["parameters"]!.AsObject().Select(p => p.Key == "session_id" ? p.Key : $"{p.Key}={p.Value}"))),
    ];

    /// <summary>Has the remote configuration answer with these values, and the defaults for the rest.</summary>
    public static void TuneRemotely(JsonObject values) => Device.RemoteConfig = new DesktopRemoteConfig(
        _ => Task.FromResult(values.ToJsonString()), Path.Combine(Device.App.DataFolder, "remoteConfig.json"));
}
