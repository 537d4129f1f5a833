namespace Merlecraft.Engine;

public sealed partial class Texture
{
    private SKImage? image;
    private SKShader? programInput;
    private SKSurface? surface;
    private SKRectI changed;

    private SKSamplingOptions Sampling => Filter switch
    {
        TextureFilter.Nearest => new(SKFilterMode.Nearest),
        TextureFilter.Mipmapped => new(SKFilterMode.Linear, SKMipmapMode.Linear),
        _ => new(SKFilterMode.Linear),
    };

    /// <summary>Notes a block of pixels, given by its bottom-left corner, for the next <see cref="Upload"/>.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        var block = SKRectI.Create(x, Height - y - height, width, height);
        changed = changed.IsEmpty ? block : SKRectI.Union(changed, block);
    }

    /// <summary>Shows what has been written. Only the blocks that were marked go to the graphics device.</summary>
    public void Upload()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var stage = Stage.Current;
        var whole = SKRectI.Create(Width, Height);
        var block = SKRectI.Intersect(changed, whole);
        changed = default;
        Version++;
        stage.RequestDraw();

        // A snapshot that outlived the write would make the device copy the whole surface.
        ForgetImage();
        if (stage.Host.Gpu is not { } gpu)
            return;
        if (surface is null)
        {
            surface = SKSurface.Create(gpu, false, Bitmap.Info, 0, GRSurfaceOrigin.TopLeft);
            if (ground is { } color)
                surface.Canvas.Clear(color);
            else
                block = whole;
        }

        if (block.IsEmpty)
            return;

        using var all = Bitmap.PeekPixels();
        using var part = all.ExtractSubset(block);
        using var source = SKImage.FromPixels(part);
        using var replace = new SKPaint { BlendMode = SKBlendMode.Src };
        using var onDevice = source.ToTextureImage(gpu, mipmapped: false, budgeted: false);
        surface.Canvas.DrawImage(onDevice, block.Left, block.Top, SKSamplingOptions.Default, replace);
        surface.Flush();
    }

    /// <summary>
    /// Draws a material over a rectangle of the copy on the graphics device alone, clipped to another; both are in
    /// pixels from the bottom-left corner. The pixels on the processor keep what they had, and the next upload that
    /// covers the rectangle puts them back. Where the texture has no copy of its own to draw on, nothing is drawn and
    /// the answer is false.
    /// </summary>
    public bool DrawOnDevice(Material material, Rect area, Rect clip)
    {
        if (IsDisposed || surface is null || Stage.Current.Host.Gpu is null)
            return false;

        // Like a write, a draw would make the device copy the whole surface for a snapshot that outlived it.
        ForgetImage();
        var canvas = surface.Canvas;
        int depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(clip.X, Height - clip.Max.Y, clip.Width, clip.Height));
        material.Draw(canvas, SKRect.Create(area.X, Height - area.Max.Y, area.Width, area.Height));
        canvas.RestoreToCount(depth);
        surface.Flush();
        Version++;
        Stage.Current.RequestDraw();
        return true;
    }

    /// <summary>Sends the pixels to the graphics device now, rather than in the frame that first draws them.</summary>
    public void Prepare() => CurrentImage();

    /// <summary>
    /// A wait that ends with the texture prepared. Such waits take turns, one to a frame, so that the textures of a
    /// whole grid do not go to the graphics device in one long frame.
    /// </summary>
    public Wait PrepareInTurn() => Wait.Until(() =>
    {
        var stage = Stage.Current;
        if (stage.Host.Gpu is null || IsDisposed)
            return true;
        if (stage.LastPreparingFrame == Time.Frame)
            return false;
        stage.LastPreparingFrame = Time.Frame;
        Prepare();
        return true;
    });

    /// <summary>
    /// Draws the whole texture into a rectangle, y down. One of alpha alone takes the paint's colour.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect rect, SKPaint? paint = null)
    {
        if (!IsDisposed)
            canvas.DrawImage(CurrentImage(), rect, Sampling, paint);
    }

    /// <summary>A shader that lays the whole texture over a rectangle.</summary>
    internal SKShader? CreateShader(SKRect rect)
    {
        var matrix = SKMatrix.CreateScaleTranslation(rect.Width / Width, rect.Height / Height, rect.Left, rect.Top);
        var edge = Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        return IsDisposed ? null : CurrentImage().ToShader(edge, edge, Sampling, matrix);
    }

    /// <summary>
    /// The texture laid over the unit square with its bottom row at 0, as programs read it. It is kept until the texture
    /// changes, and stays the texture's.
    /// </summary>
    internal SKShader? ProgramInput() => IsDisposed ? null : programInput ??= CreateShader(new SKRect(0, 1, 1, 0));

    // A shader of the snapshot holds on to it as much as the snapshot itself does.
    private void ForgetImage()
    {
        programInput?.Dispose();
        programInput = null;
        image?.Dispose();
        image = null;
    }

    private SKImage CurrentImage()
    {
        if (image is not null)
            return image;
        if (surface is not null)
            return image = surface.Snapshot();

        using var pixmap = Bitmap.PeekPixels();
        var inMemory = SKImage.FromPixels(pixmap);
        if (Stage.Current.Host.Gpu is not { } gpu)
            return image = inMemory;
        using (inMemory)
            return image = inMemory.ToTextureImage(gpu, Filter == TextureFilter.Mipmapped, budgeted: false);
    }
}
