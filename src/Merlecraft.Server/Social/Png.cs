/*
 * Builds a PNG in memory: a signature, then a header, one chunk of compressed rows and an end
 * chunk. Encode asks its callback for pixels row by row from the top, and Chunk frames each part
 * with a length and a checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace Merlecraft.Server;

/// <summary>Writes opaque PNG files, which spares the server a native graphics library.</summary>
internal static class Png
{
    /// <summary>Encodes the picture whose pixels the function gives as red, green and blue from 0 to 255.</summary>
    public static byte[] Encode(int width, int height, Func<int, int, Vector3> pixelAt)
    {
        const byte BitDepth = 8, TrueColor = 2, NoFilter = 0;

        var pixels = new MemoryStream();
        // Disposing the stream writes the last compressed bytes, so this block must end before
        // pixels is read.
        using (var deflater = new ZLibStream(pixels, CompressionLevel.Optimal))
        {
            var row = new byte[1 + 3 * width];
            row[0] = NoFilter;
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    // Rounded first because the cast drops fractions; a channel must already lie
                    // within 0 to 255 to fit its byte.
                    var color = Vector3.Round(pixelAt(x, y));
                    for (var channel = 0; channel < 3; channel++)
                        row[1 + 3 * x + channel] = (byte)color[channel];
                }

                deflater.Write(row);
            }
        }

        return
        [
            0x89, .. "PNG\r\n\x1A\n"u8,
            .. Chunk("IHDR"u8, [.. BigEndian((uint)width), .. BigEndian((uint)height), BitDepth, TrueColor, 0, 0, 0]),
            .. Chunk("IDAT"u8, pixels.ToArray()),
            .. Chunk("IEND"u8, []),
        ];
    }

    /// <summary>
    /// The length counts the data alone, while the checksum also covers the type.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> type, byte[] data)
    {
        byte[] body = [.. type, .. data];
        return [.. BigEndian((uint)data.Length), .. body, .. BigEndian(Crc32(body))];
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            // The byte enters at the low end; the product below is the constant when the bit
            // shifted out is 1, else 0.
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }

        return ~crc;
    }
}
