namespace Merlecraft.Engine;

/// <summary>Carries the scene's matrices over to Skia.</summary>
internal static class SkiaMatrices
{
    /// <summary>
    /// Moves the canvas into an object's own space, turned over so that y points down as Skia expects.
    /// </summary>
    public static void Enter(this SKCanvas canvas, in SKMatrix world, SceneObject node)
    {
        var m = node.WorldMatrix;
        canvas.SetMatrix(world.PreConcat(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1)));
    }

    /// <summary>A rectangle of an object's own space, as a canvas sees it after <see cref="Enter"/>.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.X, -rect.Max.Y, rect.Max.X, -rect.Y);
}
