using System.Buffers.Binary;

namespace Merlecraft.Server;

/// <summary>Checks the structure of a JPEG file without decoding it.</summary>
internal static class Jpeg
{
    private const byte Marker = 0xFF;
    private const byte StartOfImage = 0xD8;
    private const byte EndOfImage = 0xD9;
    private const byte StartOfScan = 0xDA;

    /// <summary>The picture's size, or null unless the file has one frame header, a scan and a proper end.</summary>
    public static (int Width, int Height)? Measure(ReadOnlySpan<byte> file)
    {
        if (file is not [Marker, StartOfImage, .. var rest, Marker, EndOfImage])
            return null;

        (int, int)? size = null;
        while (rest is [Marker, var kind, _, _, ..])
        {
            if (kind == Marker) // Padding.
            {
                rest = rest[1..];
                continue;
            }

            var end = 2 + ReadUInt16(rest[2..]);
            if (!HasLength(kind) || end < 4 || end >= rest.Length)
                return null;
            if (kind == StartOfScan)
                return size;

            if (IsFrameHeader(kind))
            {
                if (size is not null || end < 10)
                    return null;
                size = (ReadUInt16(rest[7..]), ReadUInt16(rest[5..]));
            }

            rest = rest[end..];
        }

        return null;
    }

    // A decoder steps over the other markers, and would then meet segments that this walk has skipped.
    private static bool HasLength(byte kind) => kind is (>= 0xC0 and <= 0xCF) or >= StartOfScan;

    private static bool IsFrameHeader(byte kind) => kind is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    private static int ReadUInt16(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt16BigEndian(bytes);
}
