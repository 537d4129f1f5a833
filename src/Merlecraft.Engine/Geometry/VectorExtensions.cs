namespace Merlecraft.Engine;

/// <summary>Small conveniences on vectors.</summary>
public static class VectorExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    /// <summary>Whether two points differ by no more than rounding.</summary>
    public static bool IsNear(this Vector2 vector, Vector2 other) => Vector2.DistanceSquared(vector, other) < 1e-10f;
}
