using SkiaSharp;

namespace Merlecraft.Desktop;

/// <summary>Where the logical screen (y up) lies in a window (y down): centred, and as large as fits.</summary>
public readonly struct Letterbox
{
    public Letterbox(Vector2 screen, SKSizeI window)
    {
        float scale = Math.Min(window.Width / screen.X, window.Height / screen.Y);
        int width = Fit(screen.X * scale, window.Width), height = Fit(screen.Y * scale, window.Height);
        Area = SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
        Scale = new Vector2(width, height) / screen;

        // A bar of one pixel would look like a flaw, and stretching by so little does not show.
        static int Fit(float length, int room) => room - length < 2 ? room : Math.Max(1, (int)MathF.Round(length));
    }

    public SKRectI Area { get; }

    /// <summary>Window pixels to each logical pixel.</summary>
    public Vector2 Scale { get; }

    public bool Contains(Vector2 pixel) => ((SKRect)Area).Contains(pixel.X, pixel.Y);

    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Area.Left, Area.Bottom - pixel.Y) / Scale;

    public Vector2 ToWindow(Vector2 point) => new(Area.Left + point.X * Scale.X, Area.Bottom - point.Y * Scale.Y);

    public SKRect ToWindow(Rect rect)
    {
        Vector2 min = ToWindow(rect.Min), max = ToWindow(rect.Max);
        return new SKRect(min.X, max.Y, max.X, min.Y);
    }
}
