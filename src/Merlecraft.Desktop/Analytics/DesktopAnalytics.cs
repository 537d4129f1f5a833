/*
 * Appends events and user properties to two files in the given folder, but only while Collects is
 * on, which it is not at first. Erase deletes both files whatever Collects says and leaves it as
 * it was, so recording can go on into new files.
 */
namespace Merlecraft.Desktop;

/// <summary>Analytics as files in a folder. Nothing leaves the computer.</summary>
public sealed class DesktopAnalytics(string folder, TimeProvider clock) : IAnalytics
{
    private readonly JsonLinesFile events = new(Path.Combine(folder, "events.jsonl"));
    private readonly JsonLinesFile properties = new(Path.Combine(folder, "properties.jsonl"));

    public bool Collects { get; set; }

    public Task PrepareAsync() => Task.CompletedTask;

    public void Record(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (Collects)
            events.Append(new { Time = clock.GetUtcNow(), Name = name, Parameters = parameters.ToDictionary() });
    }

    public void SetUserProperty(string name, string value)
    {
        if (Collects)
            properties.Append(new { Name = name, Value = value });
    }

    public void Erase()
    {
        events.Delete();
        properties.Delete();
    }
}
