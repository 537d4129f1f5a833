using System.Buffers.Binary;

namespace Merlecraft.Testing;

/// <summary>How any process reaches a <see cref="VirtualDisplay"/>: its name, and the file of its pixels.</summary>
public sealed record DisplayAddress(string Name, string FrameBuffer)
{
    /// <summary>The environment that puts a program on this display and cuts it off from the user's desktop.</summary>
    public Dictionary<string, string?> Variables() => new()
    {
        ["DISPLAY"] = Name,
        ["SDL_VIDEO_DRIVER"] = "x11",
        ["WAYLAND_DISPLAY"] = null,
        ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
    };

    /// <summary>Runs xdotool and gives what it printed, or null when it failed.</summary>
    public string? Xdotool(params object[] arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments.Select(argument => $"{argument}"), Variables());
        return tool.WaitForExit() == 0 ? tool.Output : null;
    }

    /// <summary>What a part of the display shows now.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        // The file is an X window dump: a header of big-endian numbers, a colour map, then rows of BGRX pixels.
        const int headerSize = 0, width = 4, height = 5, bytesPerRow = 12, colors = 19, bytesPerColor = 12;
        byte[] dump = File.ReadAllBytes(FrameBuffer);
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));

        var pixels = dump.AsSpan(Header(headerSize) + Header(colors) * bytesPerColor);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;

        var format = new SKImageInfo(Header(width), Header(height), SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var screen = SKImage.FromPixelCopy(format, pixels, Header(bytesPerRow));
        var picture = new SKBitmap(area.Width, area.Height);
        screen.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, area.Left, area.Top);
        return picture;
    }
}
