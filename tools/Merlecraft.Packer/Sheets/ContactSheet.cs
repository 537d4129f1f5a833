/*
 * Lays out equal tiles in a nearly square grid on one bitmap. The constructor fixes the grid from
 * the number of tiles, which must be at least 1; callers then draw each tile at TileSize and pass
 * it to Add with its index. The sheet owns Bitmap, which is complete only after the last Add.
 */
namespace Merlecraft.Packer;

/// <summary>A grid of captioned tiles, which any thread may add to.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int Margin = 10;
    private const int CaptionHeight = 26;

    private readonly Lock drawing = new();
    private readonly int columns;

    public ContactSheet(int count)
    {
        // Five tiles give 3 columns, and (5 + 2) / 3 rounds down to 2 rows.
        columns = (int)Math.Ceiling(Math.Sqrt(count));
        int rows = (count + columns - 1) / columns;
        // Two columns give tiles of 1000 pixels, three give 666, and five or more give 400.
        TileSize = Math.Clamp(2000 / columns, 400, 1000);
        Bitmap = new SKBitmap(columns * (TileSize + Margin) + Margin, rows * (TileSize + CaptionHeight) + Margin);
        Bitmap.Erase(new SKColor(0xE7, 0xE4, 0xEE));
    }

    public int TileSize { get; }

    public SKBitmap Bitmap { get; }

    /// <summary>Draws a tile at its place and disposes of it.</summary>
    public void Add(int index, string caption, SKBitmap tile)
    {
        int x = Margin + index % columns * (TileSize + Margin);
        int y = Margin + index / columns * (TileSize + CaptionHeight);
        using var image = SKImage.FromBitmap(tile);
        tile.Dispose();
        // Threads share Bitmap, so drawing on it takes turns; the tile's image is made beforehand,
        // outside the lock.
        lock (drawing)
        {
            using var canvas = new SKCanvas(Bitmap);
            using var font = new SKFont(SKTypeface.Default, 16);
            using var ink = new SKPaint();
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            canvas.DrawText(caption, x, y + TileSize + 18, SKTextAlign.Left, font, ink);
        }
    }

    public void Dispose() => Bitmap.Dispose();
}
