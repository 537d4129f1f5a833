namespace Merlecraft.Server.Tests;

/// <summary>Files with the structure of a JPEG, which is all that the server looks at.</summary>
internal static class Jpegs
{
    public static byte[] Sized(int width, int height, int scanBytes = 4) =>
    [
        0xFF, 0xD8,
        0xFF, 0xE0, 0, 7, .. "JFIF\0"u8,
        .. Frame(width, height),
        0xFF, 0xDA, 0, 8, 1, 1, 0, 0, 63, 0, .. new byte[scanBytes],
        0xFF, 0xD9,
    ];

    public static byte[] Frame(int width, int height) =>
        [0xFF, 0xC0, 0, 11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 1, 1, 0x11, 0];
}
