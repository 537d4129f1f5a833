namespace Merlecraft.Testing;

/// <summary>A window on a <see cref="VirtualDisplay"/>, worked from outside with real input.</summary>
public sealed class RealWindow(DisplayAddress display, string id)
{
    /// <summary>Where the window lies on the display.</summary>
    public SKRectI Bounds
    {
        get
        {
            var facts = Do("getwindowgeometry", "--shell", id).Split('\n')
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(facts["X"], facts["Y"], facts["WIDTH"], facts["HEIGHT"]);
        }
    }

    /// <summary>The window with that title, or null while none shows.</summary>
    public static RealWindow? Find(DisplayAddress display, string title = "Merlecraft") =>
        display.Xdotool("search", "--onlyvisible", "--name", $"^{title}$") is { Length: > 0 } ids
            ? new RealWindow(display, ids.Split('\n')[0])
            : null;

    /// <summary>The window that has the focus, or null while none has.</summary>
    public static RealWindow? Active(DisplayAddress display) =>
        display.Xdotool("getactivewindow") is { Length: > 0 } id ? new RealWindow(display, id.Trim()) : null;

    /// <summary>Moves the mouse to a pixel of the window, with y down.</summary>
    public void MoveMouse(Vector2 pixel) =>
        Do("mousemove", "--window", id, (int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));

    public void PressMouse() => Do("mousedown", 1);

    public void ReleaseMouse() => Do("mouseup", 1);

    /// <summary>Turns the wheel; positive is away from the user.</summary>
    public void Wheel(int notches) => Do("click", "--repeat", Math.Abs(notches), "--delay", 1, notches > 0 ? 4 : 5);

    /// <summary>Presses a key by its X name, such as "Escape" or "ctrl+v".</summary>
    public void Key(string name) => Do("key", name);

    public void Type(string text) => Do("type", "--", text);

    public void Resize(int width, int height) =>
        Do("windowmove", id, 0, 0, "windowsize", "--sync", id, width, height);

    public void Minimise() => Do("windowminimize", "--sync", id);

    public void Restore() => Do("windowactivate", "--sync", id);

    /// <summary>Does what the window's close button does.</summary>
    public void Close()
    {
        // The window manager closes the focused window, which one that has only just shown may not be yet.
        Restore();
        Key("alt+F4");
    }

    public SKBitmap Screenshot() => display.Capture(Bounds);

    private string Do(params object[] command) =>
        display.Xdotool(command) ?? throw new StepFailedException($"xdotool {string.Join(' ', command)} failed.");
}
