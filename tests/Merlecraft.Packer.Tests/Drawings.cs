/*
 * Makes the sample drawings that the packer tests feed to the tracer and the commands. Svg wraps
 * shapes in a page with thin black strokes and no fill, which a shape can override with its own
 * attributes. Trace passes that page straight to TracedPicture, and RoughPng draws a flawed bitmap
 * instead.
 */
using System.Text;

namespace Merlecraft.Packer.Tests;

/// <summary>Small line art made on the spot.</summary>
internal static class Drawings
{
    public const string Ring = """<circle cx="500" cy="500" r="300"/>""";

    public static string Svg(string shapes, string viewBox = "0 0 1000 1000") =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}">
        <g fill="none" stroke="#000" stroke-width="3">{shapes}</g></svg>
        """;

    public static TracedPicture Trace(string shapes, SKPointI[]? pinned = null, string viewBox = "0 0 1000 1000") =>
        TracedPicture.Of(Encoding.UTF8.GetBytes(Svg(shapes, viewBox)), pinned);

    /// <summary>A box of three rooms in one-pixel lines, off centre, with a gap in each wall and two specks.</summary>
    public static byte[] RoughPng(SKColor paper, SKColor ink)
    {
        using var bitmap = new SKBitmap(800, 500);
        using var canvas = new SKCanvas(bitmap);
        using var pen = new SKPaint { Color = ink, IsAntialias = true, IsStroke = true, StrokeWidth = 1 };
        canvas.Clear(paper);
        canvas.DrawRect(20, 20, 600, 400, pen);
        // Ends at 416 while the box's lower wall is at 420, which leaves the first gap.
        canvas.DrawLine(200, 20, 230, 416, pen);
        canvas.DrawLine(400, 20, 400, 200, pen);
        // Starts 4 pixels below the end of the line above, which makes the second gap.
        canvas.DrawLine(400, 204, 400, 420, pen);
        bitmap.SetPixel(100, 100, ink);
        bitmap.Erase(ink, SKRectI.Create(780, 480, 2, 2));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
