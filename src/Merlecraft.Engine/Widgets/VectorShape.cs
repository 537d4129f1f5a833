namespace Merlecraft.Engine;

/// <summary>A drawing on a square grid, as SVG path data with y down: lines of one weight, and solid parts.</summary>
public sealed class VectorShape(string strokes = "", string fills = "", float grid = 24, float strokeWidth = 2)
{
    public float Grid => grid;

    public float StrokeWidth => strokeWidth;

    public SKPath Strokes => field ??= Parse(strokes);

    public SKPath Fills => field ??= Parse(fills);

    private static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not path data: {data}");
}
