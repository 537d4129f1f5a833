namespace Merlecraft.Engine;

/// <summary>A function of one number: the easing of a tween, or any other relation that a template chooses.</summary>
public sealed class Curve(Func<float, float> function)
{
    public float Evaluate(float at) => function(at);

    /// <summary>
    /// A smooth curve through points in ascending order. It is level at its ends and at every peak, never overshoots a
    /// point, and keeps the end values beyond the ends.
    /// </summary>
    public static Curve Through(params (float At, float Value)[] points) => new(at =>
    {
        if (at <= points[0].At)
            return points[0].Value;
        int next = 1;
        while (next < points.Length && points[next].At < at)
            next++;
        if (next == points.Length)
            return points[^1].Value;

        var (from, to) = (points[next - 1], points[next]);
        float span = to.At - from.At;
        float t = (at - from.At) / span;
        float bend = span * t * (1 - t) * (Slope(points, next - 1) * (1 - t) - Slope(points, next) * t);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    });

    private static float Slope((float At, float Value)[] points, int index)
    {
        if (index == 0 || index == points.Length - 1)
            return 0;
        var (before, here, after) = (points[index - 1], points[index], points[index + 1]);
        float arriving = (here.Value - before.Value) / (here.At - before.At);
        float leaving = (after.Value - here.Value) / (after.At - here.At);
        return arriving * leaving <= 0 ? 0 : 2 * arriving * leaving / (arriving + leaving);
    }
}
