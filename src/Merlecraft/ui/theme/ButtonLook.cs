namespace Merlecraft.UI;

/// <summary>The colours of a button: of its face, of what stands on it, and of its outline if it has one.</summary>
public sealed record ButtonLook(Color Face, Color Content, Color? Outline = null)
{
    /// <summary>The one thing that a screen most wants done.</summary>
    public static readonly ButtonLook Primary = new(Theme.Accent, Theme.Paper);

    public static readonly ButtonLook Secondary = new(Theme.AccentWash, Theme.Accent);

    public static readonly ButtonLook Destructive = new(Theme.Danger, Theme.Paper);

    public static readonly ButtonLook Soft = new(Theme.Wash, Theme.Ink);

    /// <summary>For a button that lies over a picture.</summary>
    public static readonly ButtonLook Outlined = new(Theme.Paper, Theme.Ink, Theme.Line);

    /// <summary>For a button that lies on a colour.</summary>
    public static readonly ButtonLook OnColor = new(Theme.Paper, Theme.Accent);

    /// <summary>No face until it is pointed at.</summary>
    public static readonly ButtonLook Plain = new(Color.Clear, Theme.Ink);
}
