using static System.Math;

namespace Merlecraft.Engine;

/// <summary>Measures and arranges the objects on the canvases.</summary>
public static class Layout
{
    // A pass can outdate itself, as when an object fits itself to content that a later step resizes.
    private const int MostPasses = 3;

    [ThreadStatic]
    private static bool flushing;

    /// <summary>Brings every canvas up to date now, rather than at the end of the frame.</summary>
    public static void Flush()
    {
        var stage = Stage.Current;
        if (flushing)
            return;

        flushing = true;
        for (int pass = 0; pass < MostPasses && stage.LayoutIsStale; pass++)
        {
            stage.LayoutIsStale = false;
            for (int i = 0; i < stage.Canvases.Count; i++)
                Arrange(stage.Canvases[i].Object);
        }

        stage.LayoutIsStale = flushing = false;
    }

    /// <summary>Arranges one object and the active ones below it now, whether or not it is in the scene.</summary>
    public static void Arrange(SceneObject node)
    {
        Arrange(node, Axis.Horizontal);
        Arrange(node, Axis.Vertical);
    }

    /// <summary>
    /// The room that an object wants: what its <see cref="LayoutHint"/> says, else the most that any asks.
    /// </summary>
    public static Extent Measure(SceneObject node, Axis axis)
    {
        var (most, hint) = (new Extent(0, 0, 0), new Extent(-1, -1, -1));
        foreach (var component in node.ComponentList)
        {
            if (!component.Enabled || component is not ILayoutSource source)
                continue;
            var (min, preferred, flexible) = source.Measure(axis);
            if (source is LayoutHint)
                hint = new(min, preferred, flexible);
            else
                most = new(Max(most.Min, min), Max(most.Preferred, preferred), Max(most.Flexible, flexible));
        }

        float least = hint.Min >= 0 ? hint.Min : most.Min;
        return new Extent(
            least,
            Max(least, hint.Preferred >= 0 ? hint.Preferred : most.Preferred),
            hint.Flexible >= 0 ? hint.Flexible : most.Flexible);
    }

    private static void Arrange(SceneObject node, Axis axis)
    {
        // An object has to have its own size before it can share that out.
        Control(node, axis, ownSize: true);
        Control(node, axis, ownSize: false);
        for (int i = 0; i < node.ChildList.Count; i++)
        {
            if (node.ChildList[i].Active)
                Arrange(node.ChildList[i], axis);
        }
    }

    private static void Control(SceneObject node, Axis axis, bool ownSize)
    {
        for (int i = 0; i < node.ComponentList.Count; i++)
        {
            var component = node.ComponentList[i];
            if (component is ILayoutController controller && component.Enabled && component is FitToContent == ownSize)
                Guard.Run(static call => call.controller.Arrange(call.axis), (controller, axis));
        }
    }
}
