namespace Merlecraft.Packer;

/// <summary>A square of one byte per pixel, top row first: 0 is paper and 255 is full ink.</summary>
internal sealed class Plane(int size)
{
    /// <summary>From this value on, a pixel counts as part of a line.</summary>
    public const byte Solid = 128;

    public int Size { get; } = size;

    public byte[] Pixels { get; } = new byte[size * size];

    public SKImageInfo Info => new(Size, Size, SKColorType.Alpha8, SKAlphaType.Premul);

    /// <summary>The pixel's value; everything outside the square is paper.</summary>
    public byte this[int x, int y] => Contains(x, y) ? Pixels[y * Size + x] : default;

    public bool Contains(int x, int y) => (uint)x < Size && (uint)y < Size;

    public Span<byte> Row(int y) => Pixels.AsSpan(y * Size, Size);

    /// <summary>Replaces every value by what a curve gives for it, clamped to a byte.</summary>
    public void Remap(Func<int, int> curve)
    {
        byte[] table = [.. Enumerable.Range(0, 256).Select(value => (byte)Math.Clamp(curve(value), 0, 255))];
        foreach (ref byte pixel in Pixels.AsSpan())
            pixel = table[pixel];
    }

    /// <summary>Keeps sixteen levels: edges look the same, and pack to half the size.</summary>
    public void Quantize() => Remap(value => (value + 8) / 17 * 17);

    /// <summary>A smaller plane whose pixels are the averages of square blocks.</summary>
    public Plane Shrink(int factor)
    {
        var small = new Plane(Size / factor);
        var columns = new ushort[Size];
        for (int y = 0; y < small.Size; y++)
        {
            Array.Clear(columns);
            for (int line = 0; line < factor; line++)
            {
                var row = Row(y * factor + line);
                for (int x = 0; x < row.Length; x++)
                    columns[x] += row[x];
            }

            var target = small.Row(y);
            for (int x = 0; x < target.Length; x++)
            {
                int sum = 0;
                foreach (int column in columns.AsSpan(x * factor, factor))
                    sum += column;
                target[x] = sum == 0 ? default : (byte)(sum / (factor * factor));
            }
        }

        return small;
    }

    public Plane Shift(int right, int down)
    {
        var moved = new Plane(Size);
        for (int y = Math.Max(0, -down); y < Math.Min(Size, Size - down); y++)
            Row(y).Slice(Math.Max(0, -right), Size - Math.Abs(right)).CopyTo(moved.Row(y + down)[Math.Max(0, right)..]);
        return moved;
    }
}
