namespace Merlecraft.Engine;

/// <summary>An off-screen surface that cameras and materials draw into, and whose pixels can be read back.</summary>
public sealed class RenderTarget : IDisposable
{
    private readonly SKSurface surface;

    public RenderTarget(int width, int height)
    {
        (Width, Height) = (width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface = Stage.Current.Host.Gpu is { } gpu
            ? SKSurface.Create(gpu, false, info, 0, GRSurfaceOrigin.TopLeft)
            : SKSurface.Create(info);
    }

    public int Width { get; }

    public int Height { get; }

    internal SKCanvas Canvas => surface.Canvas;

    /// <summary>Covers the whole target with a material, on white.</summary>
    public void Draw(Material material)
    {
        Canvas.Clear(SKColors.White);
        material.Draw(Canvas, SKRect.Create(Width, Height));
    }

    /// <summary>A new, opaque texture of the target's pixels.</summary>
    public Texture Read(TextureFilter filter = TextureFilter.Smooth)
    {
        var texture = new Texture(new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque), filter);
        CopyTo(texture.Bitmap);
        return texture;
    }

    /// <summary>Replaces the pixels of a texture of the same size, and uploads it.</summary>
    public void ReadInto(Texture texture)
    {
        CopyTo(texture.Bitmap);
        texture.MarkChanged(0, 0, texture.Width, texture.Height);
        texture.Upload();
    }

    public void Dispose() => surface.Dispose();

    private void CopyTo(SKBitmap bitmap)
    {
        var info = bitmap.Info.WithAlphaType(SKAlphaType.Premul);
        if (!surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
            throw new InvalidOperationException("The pixels of a render target could not be read.");
    }
}
