namespace Merlecraft.Coloring;

/// <summary>The area, around the world's origin, that the camera's centre may pan in.</summary>
public sealed class CameraBounds : Component
{
    public Rect Border { get; private set; }

    /// <summary>The world rectangle of a picture of that many canvas pixels.</summary>
    public static Rect Around(float w, float h) =>
        Rect.Centered(Vector2.Zero, new Vector2(w, h) / CompositeImage.DefaultPixelsPerUnit);

    public void SetBounds(float w, float h) => Border = Around(w, h);
}
