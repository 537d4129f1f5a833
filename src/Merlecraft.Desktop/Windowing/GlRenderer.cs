using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Merlecraft.Desktop;

/// <summary>Skia on a window's OpenGL context.</summary>
internal sealed unsafe class GlRenderer : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    public GlRenderer(SDL_Window* window)
    {
        this.window = window;
        context = SDL_GL_CreateContext(window);
        if (context is null)
            throw Unavailable(SDL_GetError());

        // Under GLX every name resolves, EGL's too, and Skia would call into nothing.
        functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name))
            ?? throw Unavailable("the driver lacks functions");

        // Without a stencil buffer Skia draws paths from cached masks: smoother, and on software GL twice as fast.
        Gpu = GRContext.CreateGl(functions, new GRContextOptions { AvoidStencilBuffers = true })
            ?? throw Unavailable("the driver is too old");

        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        DeviceName = Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";

        // Waiting for a display slower than the ticks would slow them down.
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        SDL_GL_SetSwapInterval(mode is not null && mode->refresh_rate >= 59 ? 1 : 0);
    }

    public GRContext Gpu { get; }

    public string DeviceName { get; }

    /// <summary>Says what the next window's context must be able to do.</summary>
    public static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static StartupException Unavailable(string? reason) => new($"OpenGL 3.2 is not available: {reason}");

    /// <summary>The window's back buffer, made anew when the size has changed.</summary>
    public SKSurface SurfaceOf(SKSizeI size)
    {
        if (surface is not null && target?.Size == size)
            return surface;

        ReleaseSurface();
        target = new GRBackendRenderTarget(size.Width, size.Height, 0, 0, new GRGlFramebufferInfo(0, Rgba8));
        return surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present()
    {
        Gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Present(SKBitmap picture)
    {
        GlBlit.ToBackBuffer(picture);
        Gpu.ResetContext();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();

        // Textures that outlive the window must not call into a context that is gone.
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
