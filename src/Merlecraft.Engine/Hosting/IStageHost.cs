namespace Merlecraft.Engine;

/// <summary>What the engine asks of the program that runs it.</summary>
public interface IStageHost
{
    /// <summary>The graphics context that frames are drawn with; null when they are drawn on the processor.</summary>
    GRContext? Gpu { get; }

    string GraphicsDeviceName { get; }

    string Clipboard { get; set; }

    /// <summary>Shows a mouse cursor; null brings back the system's.</summary>
    void SetCursor(Cursor? cursor);

    /// <summary>
    /// Starts typing into a field, given in screen pixels for the input method's window; null ends it.
    /// </summary>
    void SetTextField(Rect? field);

    /// <summary>Sends the app to the background after this frame.</summary>
    void Minimize();

    /// <summary>Brings the app back from the background, if it was there, and to the front.</summary>
    void BringForward();

    /// <summary>Ends the app after this frame, by way of <see cref="Stage.Quit"/>.</summary>
    void RequestQuit();
}
