using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using static Merlecraft.Coloring.ColorizationModeModel;
using static Merlecraft.Coloring.MainImageController;

namespace Merlecraft.Coloring;

/// <summary>Writes one block of a fill into the canvas. A row of a block's mask fits one 128-bit number.</summary>
internal static class BlockBaker
{
    /// <summary>
    /// Bakes the block whose bottom-left corner is the given pixel of the area. The rim is the pixels of the block
    /// that touch the mask from outside; it takes the chosen colour, so that no pale seam shows between areas.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bake(Texture canvas, QueueElement fill, int left, int bottom, bool withRim)
    {
        int width = Math.Min(s_stepSize, fill.OriginalWidth - left);
        int height = Math.Min(s_stepSize, fill.OriginalHeight - bottom);
        var columns = (UInt128.One << width) - 1;
        var mask = fill.Texture;
        var (x, y) = (fill.StartX + left, fill.StartY + bottom);
        var gradient = new RadialFill(fill);
        uint chosen = Pack(fill.ColorBack.ToVector());

        UInt128 below = 0, inside = MaskRow(mask, left, bottom) & columns;
        for (int row = 0; row < height; row++)
        {
            var above = row + 1 < height ? MaskRow(mask, left, bottom + row + 1) & columns : 0;
            var pixels = MemoryMarshal.Cast<byte, uint>(canvas.Row(y + row)).Slice(x, width);
            for (var rest = inside; TakeRun(ref rest, out int start, out int length);)
            {
                if (fill.BrushType == BrushType.Gradient)
                    gradient.Write(pixels.Slice(start, length), left + start, bottom + row);
                else
                    pixels.Slice(start, length).Fill(chosen);
            }

            var rim = withRim ? (inside << 1 | inside >> 1 | above | below) & ~inside & columns : 0;
            while (TakeRun(ref rim, out int start, out int length))
                pixels.Slice(start, length).Fill(chosen);
            (below, inside) = (inside, above);
        }

        canvas.MarkChanged(x, y, width, height);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static UInt128 MaskRow(Texture mask, int left, int y)
    {
        var packed = mask.Row(y)[(left / 8)..];
        if (BinaryPrimitives.TryReadUInt128LittleEndian(packed, out var bits))
            return bits;
        for (int i = packed.Length - 1; i >= 0; i--)
            bits = bits << 8 | packed[i];
        return bits;
    }

    /// <summary>Takes the lowest run of set bits out of a row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TakeRun(ref UInt128 bits, out int start, out int length)
    {
        start = (int)UInt128.TrailingZeroCount(bits);
        length = (int)UInt128.TrailingZeroCount(~(bits >> start));
        bits &= UInt128.MaxValue << (start + length);
        return length > 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Pack(Vector4 color)
    {
        var scaled = Vector4.ClampNative(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        var channels = Vector128.ConvertToInt32Native(scaled.AsVector128()).AsByte();
        var gather = Vector128.Create((byte)0, 4, 8, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        return Vector128.Shuffle(channels, gather).AsUInt32().ToScalar() | 0xFF000000;
    }

    /// <summary>A gradient from the clicked pixel to the farthest corner of the area's bounding box.</summary>
    private readonly struct RadialFill
    {
        private readonly int centerX;
        private readonly int centerY;
        private readonly Vector4 centerColor;
        private readonly Vector4 changePerPixel;

        public RadialFill(QueueElement fill)
        {
            (centerX, centerY) = ((int)fill.ClickPoint.X, (int)fill.ClickPoint.Y);
            var farthest = new Vector2(
                Math.Max(fill.OriginalWidth - centerX, centerX), Math.Max(fill.OriginalHeight - centerY, centerY));
            centerColor = fill.ColorClick.ToVector();
            changePerPixel = (fill.ColorBack.ToVector() - centerColor) / farthest.Length();
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Write(Span<uint> pixels, int x, int y)
        {
            float dx = x - centerX, dy = y - centerY;
            for (int i = 0; i < pixels.Length; i++, dx++)
                pixels[i] = Pack(centerColor + changePerPixel * MathF.Sqrt(dx * dx + dy * dy));
        }
    }
}
