namespace Merlecraft.Engine;

/// <summary>An area as a 1-bit mask: rows from the bottom, eight pixels to a byte, bit 0 the leftmost.</summary>
public sealed record MaskLayer(string Name, int StartX, int StartY, int Width, int Height, byte[] Mask)
    : PictureLayer(Name, StartX, StartY, Width, Height)
{
    /// <summary>The bytes in one row of the mask.</summary>
    public int Stride => StrideOf(Width);

    public static int StrideOf(int width) => (width + 7) / 8;

    /// <summary>Whether a pixel, counted from the box's bottom-left corner, belongs to the area.</summary>
    public bool Contains(int x, int y) =>
        (uint)x < Width && (uint)y < Height && (Mask[y * Stride + (x >> 3)] >> (x & 7) & 1) != 0;
}
