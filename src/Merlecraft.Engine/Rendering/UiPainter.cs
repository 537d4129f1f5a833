/*
 * Walks the object tree below each of the stage's canvases, drawing a node's graphics before its
 * children so that the children land on top. Each call passes down by value the area still
 * visible, in world space, and the opacity multiplied so far, so siblings do not affect one
 * another. The target and its starting matrix stay in fields for the whole pass, so one painter
 * cannot run two passes at once.
 */
namespace Merlecraft.Engine;

/// <summary>Draws the canvases of a stage from back to front, passing over what is out of sight.</summary>
internal sealed class UiPainter : IDisposable
{
    private readonly SKRoundRect roundedClip = new();
    private SKCanvas canvas = null!;
    private SKMatrix screen;

    public void Paint(SKCanvas target, Stage stage)
    {
        (canvas, screen) = (target, target.TotalMatrix);
        for (int i = 0; i < stage.Canvases.Count; i++)
            Paint(stage.Canvases[i].Object, new Rect(Vector2.Zero, stage.Screen.Size), 1);
    }

    public void Dispose() => roundedClip.Dispose();

    private void Paint(SceneObject node, Rect visible, float opacity)
    {
        // Groups and clips are gathered before anything is drawn, so they govern the node's
        // graphics whatever the component order. Every running clip narrows the visible area, but
        // only the last one shapes the canvas.
        Clip? clip = null;
        foreach (var component in node.ComponentList)
        {
            if (component is UiGroup { IsRunning: true } group)
                opacity *= Math.Clamp(group.Alpha, 0, 1);
            else if (component is Clip { IsRunning: true } found)
                (clip, visible) = (found, visible.Intersection(node.WorldRect));
        }

        // Leaves before BeginClip saves any canvas state, and skips the children too.
        if (opacity <= 0 || visible.Width <= 0 || visible.Height <= 0)
            return;

        int depth = clip is null ? -1 : BeginClip(clip);
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            var call = (self: this, graphic, visible, opacity);
            Guard.Run(static call => call.self.Paint(call.graphic, call.visible, call.opacity), call);
        }

        foreach (var child in node.ChildList)
        {
            if (child is { Active: true, IsCanvas: false })
                Paint(child, visible, opacity);
        }

        if (depth >= 0)
            canvas.RestoreToCount(depth);
    }

    private void Paint(Graphic graphic, Rect visible, float opacity)
    {
        var node = graphic.Object;
        var reach = node.Rect.Inflated(graphic.Overhang).Transformed(node.WorldMatrix);
        if (reach.Width <= 0 || reach.Height <= 0 || !reach.Overlaps(visible))
            return;
        // Enter sets the matrix outright from the starting one, so nothing is restored between
        // graphics.
        canvas.Enter(screen, node);
        graphic.Draw(canvas, node.Rect.ToSkia(), graphic.Color.WithAlpha(graphic.Color.A * opacity), opacity);
    }

    private int BeginClip(Clip clip)
    {
        int depth = canvas.Save();
        canvas.Enter(screen, clip.Object);
        var rect = clip.Object.Rect.ToSkia();
        // Half the shorter side is the limit: a 100 by 40 rectangle with radius 30 gets 20.
        float radius = Math.Min(clip.Radius, Math.Min(rect.Width, rect.Height) / 2);
        roundedClip.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(roundedClip, antialias: radius > 0);
        return depth;
    }
}
