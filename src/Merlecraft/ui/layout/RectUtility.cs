namespace Merlecraft.UI;

/// <summary>Tests of one rectangle against another.</summary>
public static class RectUtility
{
    /// <summary>The right and top edges are outside, so a rectangle does not contain its equal.</summary>
    public static bool Contains(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>False only when the inner rectangle is both wider and taller.</summary>
    public static bool CanContains(Rect outer, Rect inner) =>
        inner.Width <= outer.Width || inner.Height <= outer.Height;
}
