namespace Merlecraft.Bench;

/// <summary>
/// The least that a colouring frame can cost: a 2000² canvas under 4000² line art, panned and zoomed between one and
/// three times the window's width, drawn with Skia alone.
/// </summary>
internal static class BareScene
{
    private const int CanvasSize = 2000;
    private const int LineArtSize = 4000;

    /// <summary>The milliseconds of each frame, after one to warm up, in blocks that run one at a time.</summary>
    /// <param name="inTurn">Runs a block when its time has come, such as at a turn in a <see cref="Relay"/>.</param>
    public static List<double[]> TimeFrames(int blocks, int frames, Action<Action> inTurn)
    {
        using var window = new SdlWindow("Bare scene", new Vector2(1080, 1920));
        using var colors = DrawRings(CanvasSize, SKColorType.Rgba8888, window.Gpu);
        using var lines = DrawRings(LineArtSize, SKColorType.Alpha8, window.Gpu);
        using var ink = new SKPaint { Color = SKColors.Black };

        int frame = 0;
        Samples.Time(Draw);
        List<double[]> timed = [];
        for (int block = 0; block < blocks; block++)
            inTurn(() => timed.Add([.. Enumerable.Range(0, frames).Select(_ => Samples.Time(Draw))]));
        return timed;

        void Draw()
        {
            while (window.TryNextEvent(out _))
            {
            }

            float phase = frame++ / 15f, side = window.Size.Width * (2 + MathF.Sin(phase));
            var area = SKRect.Create(
                (window.Size.Width - side) / 2 + 40 * MathF.Cos(phase), (window.Size.Height - side) / 2, side, side);
            var canvas = window.BeginFrame().Canvas;
            canvas.Clear(SKColors.White);
            canvas.DrawImage(colors, area, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawImage(lines, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), ink);
            window.Present();
        }
    }

    private static SKImage DrawRings(int size, SKColorType type, GRContext gpu)
    {
        bool isLineArt = type == SKColorType.Alpha8;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, type));
        using var paint = new SKPaint { IsAntialias = true, IsStroke = isLineArt, StrokeWidth = 12 };
        for (int ring = 40; ring > 0; ring--)
        {
            paint.Color = SKColor.FromHsv(ring * 37 % 360, 60, 95);
            surface.Canvas.DrawCircle(size / 2f, size / 2f, size * ring / 56f, paint);
        }

        using var image = surface.Snapshot();
        return image.ToTextureImage(gpu, mipmapped: isLineArt);
    }
}
