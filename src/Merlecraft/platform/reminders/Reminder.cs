namespace Merlecraft.Platform;

/// <summary>A notification to show once, after a delay. A platform uses as much of its look as it can.</summary>
public sealed record Reminder(int Id, long DelayMilliseconds, string Title, string Text)
{
    public Color Background { get; init; }

    public bool Sound { get; init; }

    public bool Vibration { get; init; }

    public bool Lights { get; init; }

    public string LargeIcon { get; init; } = "";

    public string Channel { get; init; } = "";

    /// <summary>The link that the app is handed when the user clicks the notification.</summary>
    public string Url { get; init; } = "";
}
