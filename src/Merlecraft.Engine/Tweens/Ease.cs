/*
 * Holds shared curves built from closed formulas, which a tween evaluates with its progress
 * between 0 and 1.
 */
namespace Merlecraft.Engine;

/// <summary>The named easings; each leads from 0 to 1.</summary>
public static class Ease
{
    public static readonly Curve Linear = new(t => t);
    public static readonly Curve InSine = new(t => 1 - float.CosPi(t / 2));
    public static readonly Curve OutSine = new(t => float.SinPi(t / 2));
    public static readonly Curve InOutSine = new(t => (1 - float.CosPi(t)) / 2);
    public static readonly Curve OutCubic = new(t => 1 - MathF.Pow(1 - t, 3));
    /// <summary>
    /// The halves meet at 0.5, where both 4 * 0.125 and 1 - 4 * 0.125 give 0.5.
    /// </summary>
    public static readonly Curve InOutCubic = new(t => t < 0.5f ? 4 * t * t * t : 1 - 4 * MathF.Pow(1 - t, 3));

    /// <summary>Overshoots a little before it settles.</summary>
    public static readonly Curve OutBack = new(t => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f));

    /// <summary>
    /// Below 0 or above 2 the root's operand is negative and the result is NaN.
    /// </summary>
    public static readonly Curve OutCircular = new(t => MathF.Sqrt(1 - (1 - t) * (1 - t)));

    /// <summary>
    /// At 0.5 both roots are 0, so the halves join at 0.5.
    /// </summary>
    public static readonly Curve InOutCircular = new(t => t < 0.5f
        ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
        : (1 + MathF.Sqrt(1 - 4 * (1 - t) * (1 - t))) / 2);
}
