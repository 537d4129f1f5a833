namespace Merlecraft.Engine;

/// <summary>
/// Pixels that can be drawn, and read and written on the processor with rows counted from the bottom. Any thread may
/// make one; once it has been drawn it is the main thread's. Its owner disposes of it, after which it draws nothing.
/// </summary>
public sealed partial class Texture : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly nint pixels;
    private readonly int rowBytes;
    private readonly int bytesPerPixel;
    private readonly SKColor? ground;

    /// <summary>Takes over a bitmap of four bytes to a pixel, or of alpha alone.</summary>
    public Texture(SKBitmap bitmap, TextureFilter filter = TextureFilter.Smooth)
    {
        (this.bitmap, Filter) = (bitmap, filter);
        (Width, Height) = (bitmap.Width, bitmap.Height);
        (pixels, rowBytes, bytesPerPixel) = (bitmap.GetPixels(), bitmap.RowBytes, bitmap.BytesPerPixel);
    }

    /// <summary>An opaque texture of one colour, with the bytes red, green, blue, 255 to a pixel.</summary>
    public Texture(int width, int height, Color fill)
        : this(new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque))
    {
        ground = fill.ToSkia();
        Bitmap.Erase(ground.Value);
    }

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; }

    /// <summary>Whether the texture tiles beyond its edges, rather than repeating the edge.</summary>
    public bool Repeats
    {
        get;
        set
        {
            field = value;
            programInput?.Dispose();
            programInput = null;
        }
    }

    /// <summary>The pixels, top row first.</summary>
    /// <exception cref="ObjectDisposedException">They have been freed; touching them would end the process.</exception>
    public SKBitmap Bitmap => IsDisposed ? throw new ObjectDisposedException(nameof(Texture)) : bitmap;

    public bool IsDisposed { get; private set; }

    /// <summary>Grows whenever what the texture shows changes.</summary>
    internal int Version { get; private set; }

    /// <summary>A texture of what a function draws, with y down, on a clear ground.</summary>
    public static Texture Painted(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return new Texture(bitmap);
    }

    /// <summary>A clear texture of alpha alone.</summary>
    public static Texture OfAlpha(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return new Texture(bitmap);
    }

    /// <summary>
    /// The bytes of one row. After writing to them, call <see cref="MarkChanged"/> and <see cref="Upload"/>.
    /// </summary>
    public unsafe Span<byte> Row(int y)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)Height, nameof(y));
        return new Span<byte>((byte*)pixels + (nint)(Height - 1 - y) * rowBytes, Width * bytesPerPixel);
    }

    /// <summary>The alpha byte of a pixel; 0 beyond the edges.</summary>
    public byte Alpha(int x, int y) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height ? Row(y)[(x + 1) * bytesPerPixel - 1] : (byte)0;

    public Color GetPixel(int x, int y)
    {
        var pixel = Bitmap.GetPixel(x, Height - 1 - y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>Writes into a texture of four bytes to a pixel, as one would through <see cref="Row"/>.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var pixel = Row(y).Slice(x * 4, 4);
        pixel[0] = Color.ToByte(color.R * color.A);
        pixel[1] = Color.ToByte(color.G * color.A);
        pixel[2] = Color.ToByte(color.B * color.A);
        pixel[3] = Color.ToByte(color.A);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Version++;
        ForgetImage();
        surface?.Dispose();
        bitmap.Dispose();
    }
}
