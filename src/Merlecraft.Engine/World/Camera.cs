namespace Merlecraft.Engine;

/// <summary>
/// Looks straight at the world from its object's position. The stage's main camera fills the screen behind the
/// canvases; any other draws only when it is asked to.
/// </summary>
public sealed class Camera : Component
{
    public static Camera Main => Stage.Current.MainCamera;

    /// <summary>Half the height of what the camera sees, in world units.</summary>
    public float ViewSize { get; set => Show(ref field, value); } = 5;

    public Color Background { get; set => Show(ref field, value); } = Color.White;

    /// <summary>The part of its output that the camera draws in, as fractions from the bottom-left corner.</summary>
    public Rect Viewport { get; set => Show(ref field, value); } = new(0, 0, 1, 1);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, Projection(Screen.Size));

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Matrix3x2.Invert(Projection(Screen.Size), out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    public void Render(RenderTarget target)
    {
        var canvas = target.Canvas;
        int depth = canvas.Save();
        canvas.Translate(0, target.Height);
        canvas.Scale(1, -1);
        Draw(canvas, new Vector2(target.Width, target.Height));
        canvas.RestoreToCount(depth);
    }

    /// <summary>Draws on a canvas whose units are the output's pixels, y up.</summary>
    internal void Draw(SKCanvas canvas, Vector2 output)
    {
        canvas.DrawColor(Background.ToSkia(), SKBlendMode.Src);
        var renderers = Object.Stage.Renderers;
        if (renderers.Count == 0)
            return;

        var view = new Rect(Viewport.Min * output, Viewport.Size * output);
        var m = Projection(output);
        int depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(view.X, view.Y, view.Width, view.Height));
        var world = canvas.TotalMatrix.PreConcat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        foreach (var renderer in renderers.OrderBy(static renderer => renderer.Order))
        {
            if (!renderer.Bounds.Transformed(renderer.Object.WorldMatrix * m).Overlaps(view))
                continue;
            canvas.Enter(world, renderer.Object);
            Guard.Run(
                static call => call.renderer.Draw(call.canvas, call.renderer.Bounds.ToSkia()), (renderer, canvas));
        }

        canvas.RestoreToCount(depth);
    }

    private Matrix3x2 Projection(Vector2 output) =>
        Matrix3x2.CreateTranslation(-Object.WorldPosition)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(-Object.WorldRotation))
        * Matrix3x2.CreateScale(Viewport.Height * output.Y / (2 * ViewSize))
        * Matrix3x2.CreateTranslation(Viewport.Center * output);
}
