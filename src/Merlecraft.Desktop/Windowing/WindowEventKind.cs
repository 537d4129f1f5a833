namespace Merlecraft.Desktop;

/// <summary>What a <see cref="WindowEvent"/> tells of.</summary>
public enum WindowEventKind
{
    MouseDown,
    MouseMoved,
    MouseUp,
    MouseLeft,
    FingerDown,
    FingerMoved,
    FingerUp,
    FingerCancelled,
    Wheel,
    Key,
    Text,
    Composition,
    FocusGained,
    FocusLost,
    Minimised,
    Restored,

    /// <summary>The window was resized or uncovered, and must be drawn again.</summary>
    Damaged,
    CloseRequested,
}
