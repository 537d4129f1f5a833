/*
 * Logs each event as one message, with the name first and a line per parameter; without parameters
 * the name stands alone.
 */
namespace Merlecraft.Engagement;

/// <summary>Writes events to the log.</summary>
public sealed class TestAnalyticsPlatform : AnalyticsPlatform
{
    public override void Init()
    {
    }

    public override void SendEvent(string name, EventParameters? parameters)
    {
        var lines = (parameters ?? []).Select(pair => $"\n\t[{pair.Key}] = {TextOf(pair.Value)}");
        Log.Info("[AnalyticsManager] " + name + string.Concat(lines));
    }
}
