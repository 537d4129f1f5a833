namespace Merlecraft.UI;

/// <summary>
/// The layers by which templates say where gestures count. An object passes its layer on to those below it.
/// </summary>
public static class GestureLayers
{
    /// <summary>Swipes and drags must start over something on this layer that catches the pointer.</summary>
    public const string Draggable = "draggable";

    /// <summary>No swipe or drag starts over this layer, whatever else lies there.</summary>
    public const string NotDraggable = "notDraggable";

    /// <summary>The part of a list's cell that can be tapped.</summary>
    public const string Item = "Item";

    public static bool AllowGestureAt(Vector2 point)
    {
        var hits = Stage.Current.Pointers.AllAt(point);
        return hits.Exists(hit => IsOn(hit, Draggable)) && !hits.Exists(hit => IsOn(hit, NotDraggable));
    }

    private static bool IsOn(SceneObject? node, string layer) =>
        node is not null && (node.Layer == layer || IsOn(node.Parent, layer));
}
