namespace Merlecraft.Desktop;

/// <summary>Something that happened to a window. Its kind says which of the other members mean anything.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind, Vector2 Position = default)
{
    public ulong Finger { get; init; }

    /// <summary>Positive to the right, and away from the user.</summary>
    public Vector2 Notches { get; init; }

    public Key Key { get; init; }

    public bool Shift { get; init; }

    public string? Text { get; init; }
}
