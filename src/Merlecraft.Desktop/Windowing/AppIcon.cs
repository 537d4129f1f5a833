using SkiaSharp;

namespace Merlecraft.Desktop;

/// <summary>The window's icon: a flower of six petals, the last of them not coloured yet.</summary>
public static class AppIcon
{
    private static readonly SKColor Tile = new(0xFF5B4BDB);
    private static readonly SKColor Ink = new(0xFF1E1B2E);
    private static readonly uint[] Petals = [0xFFFF6F7D, 0xFFFFA552, 0xFFFFD95A, 0xFF5FD6A2, 0xFF62C3F5, 0xFFFFFFFF];

    public static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var fill = new SKPaint { IsAntialias = true, Color = Tile };
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, Color = Ink, StrokeWidth = 2.6f };
        using var petal = SKPath.ParseSvgPathData("M0 0C-17 -17 -15 -32 0 -40C15 -32 17 -17 0 0Z");

        canvas.Clear();
        canvas.Scale(size / 100f);
        canvas.Translate(50, 50);
        canvas.DrawRoundRect(-48, -48, 96, 96, 22, 22, fill);
        foreach (uint color in Petals)
        {
            fill.Color = color;
            canvas.DrawPath(petal, fill);
            canvas.DrawPath(petal, line);
            canvas.RotateDegrees(360f / Petals.Length);
        }

        canvas.DrawCircle(0, 0, 9, fill);
        canvas.DrawCircle(0, 0, 9, line);
        return bitmap;
    }
}
