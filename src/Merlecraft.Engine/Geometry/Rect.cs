/*
 * Derives corners, centre and combined rectangles from one corner and a size, and returns new
 * values instead of changing the rectangle it is called on.
 */
namespace Merlecraft.Engine;

/// <summary>An upright rectangle, given by its bottom-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Centered(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The left and bottom edges are inside, the right and top edges outside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        other.X < X + Width && other.X + other.Width > X && other.Y < Y + Height && other.Y + other.Height > Y;

    public Rect Inflated(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the far corner to at least min keeps the size from turning negative when the two
        // do not meet: spans 0 to 10 and 20 to 30 give 20 for both ends, a width of 0.
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest upright rectangle around this one after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        // Absolute values keep turns and mirrors from cancelling the two sides. A 4 by 2 rectangle
        // after a quarter turn has a reach of 2 by 4.
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Centered(Vector2.Transform(Center, matrix), reach);
    }

    public override string ToString() => FormattableString.Invariant($"(x {X}, y {Y}, width {Width}, height {Height})");
}
