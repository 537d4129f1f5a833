namespace Merlecraft.Coloring;

/// <summary>The size record on a picture's root.</summary>
public sealed class CompositeImage : Component
{
    public const int DefaultPixelsPerUnit = 100;

    public int Width { get; set; } = 100;

    public int Height { get; set; } = 100;

    public int PixelsPerUnit { get; set; } = DefaultPixelsPerUnit;
}
