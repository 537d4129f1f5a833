namespace Merlecraft.Foundation;

/// <summary>Switches for the chattier parts of the log.</summary>
public static class DebugModes
{
    /// <summary>Whether the view manager logs every show and hide.</summary>
    public static bool GUI { get; set; } = true;
}
