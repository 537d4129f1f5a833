using SkiaSharp;

namespace Merlecraft.Desktop;

/// <summary>All that the host needs of a windowing library. Positions are in pixels, with y down.</summary>
public interface IWindow : IDisposable
{
    GRContext Gpu { get; }

    string GraphicsDeviceName { get; }

    SKSizeI Size { get; }

    string Clipboard { get; set; }

    bool TryNextEvent(out WindowEvent next);

    /// <summary>Rests the thread between two ticks. Events wait until they are asked for.</summary>
    void Rest(TimeSpan time);

    /// <summary>The surface to draw the next frame on. What it held before is undefined.</summary>
    SKSurface BeginFrame();

    void Present();

    /// <summary>Shows a first frame that was drawn on the processor, in BGRA and at the window's size.</summary>
    void Present(SKBitmap picture);

    /// <summary>Restores the window if it was minimised, and asks for it to be in front with the focus.</summary>
    void BringForward();

    /// <summary>Gives the mouse an image, or the system's own for null.</summary>
    void SetCursor(SKBitmap? image, SKPointI hotSpot);

    /// <summary>Asks for typed text, with an input method's own window beside the field; null stops it.</summary>
    void SetTextField(SKRect? field);
}
