using SkiaSharp;
using static SDL.SDL3;

namespace Merlecraft.Desktop;

/// <summary>Copies pixels to the back buffer without a shader, which Skia has no call for.</summary>
internal static unsafe class GlBlit
{
    private const uint Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401, Nearest = 0x2600;
    private const uint ReadFramebuffer = 0x8CA8, ColorAttachment = 0x8CE0, ColorBuffer = 0x4000;
    private const uint DrawFramebuffer = 0x8CA9, ScissorTest = 0x0C11, UnpackBuffer = 0x88EC, UnpackRowLength = 0x0CF2;

    /// <param name="picture">Blue, green, red and alpha bytes, top row first and without padding.</param>
    public static void ToBackBuffer(SKBitmap picture)
    {
        // What Skia may have left set after writing to a texture.
        ((delegate* unmanaged<uint, uint, void>)Gl("BindFramebuffer"))(DrawFramebuffer, 0);
        ((delegate* unmanaged<uint, uint, void>)Gl("BindBuffer"))(UnpackBuffer, 0);
        ((delegate* unmanaged<uint, int, void>)Gl("PixelStorei"))(UnpackRowLength, 0);
        ((delegate* unmanaged<uint, void>)Gl("Disable"))(ScissorTest);

        int width = picture.Width, height = picture.Height;
        uint texture, framebuffer;
        ((delegate* unmanaged<int, uint*, void>)Gl("GenTextures"))(1, &texture);
        ((delegate* unmanaged<uint, uint, void>)Gl("BindTexture"))(Texture2D, texture);

        // Left unsized, the texture keeps the bytes in the back buffer's own order. A software driver then copies them
        // over as they are, where for any other order it would first compile a shader, which takes 40 ms.
        ((delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, nint, void>)Gl("TexImage2D"))(
            Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, picture.GetPixels());

        ((delegate* unmanaged<int, uint*, void>)Gl("GenFramebuffers"))(1, &framebuffer);
        ((delegate* unmanaged<uint, uint, void>)Gl("BindFramebuffer"))(ReadFramebuffer, framebuffer);
        ((delegate* unmanaged<uint, uint, uint, uint, int, void>)Gl("FramebufferTexture2D"))(
            ReadFramebuffer, ColorAttachment, Texture2D, texture, 0);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Gl("BlitFramebuffer"))(
            0, 0, width, height, 0, height, width, 0, ColorBuffer, Nearest);

        ((delegate* unmanaged<int, uint*, void>)Gl("DeleteFramebuffers"))(1, &framebuffer);
        ((delegate* unmanaged<int, uint*, void>)Gl("DeleteTextures"))(1, &texture);
    }

    private static nint Gl(string name) => SDL_GL_GetProcAddress($"gl{name}");
}
