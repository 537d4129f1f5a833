namespace Merlecraft.Engine;

public sealed partial class PointerRouter
{
    /// <summary>The object that a press at a screen point would land on.</summary>
    public SceneObject? Frontmost(Vector2 point) => Search(point, null);

    /// <summary>Every object under a screen point that catches the pointer, from front to back.</summary>
    public List<SceneObject> AllAt(Vector2 point)
    {
        List<SceneObject> hits = [];
        Search(point, hits);
        return hits;
    }

    /// <summary>Returns the first hit or, given a list, goes on and gathers them all.</summary>
    private static SceneObject? Search(SceneObject node, Vector2 point, List<SceneObject>? all)
    {
        if (!node.IsLive)
            return null;

        bool catches = false;
        foreach (var component in node.ComponentList)
        {
            if (!component.IsRunning)
                continue;
            if (component is UiGroup { TakesPointer: false } || (component is Clip && !Covers(node, point)))
                return null;
            catches |= component is IPointerTarget { CatchesPointer: true };
        }

        for (int i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (!node.ChildList[i].IsCanvas && Search(node.ChildList[i], point, all) is { } hit)
                return hit;
        }

        if (!catches || !Covers(node, point))
            return null;
        all?.Add(node);
        return all is null ? node : null;
    }

    private static bool Covers(SceneObject node, Vector2 point) => node.Rect.Contains(node.ToLocal(point));

    private SceneObject? Search(Vector2 point, List<SceneObject>? all)
    {
        if (stage.Input.Modal is { } modal)
            return Search(modal.Object, point, all);
        for (int i = stage.Canvases.Count - 1; i >= 0; i--)
        {
            if (Search(stage.Canvases[i].Object, point, all) is { } hit)
                return hit;
        }

        return null;
    }
}
