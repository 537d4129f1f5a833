namespace Merlecraft.Engine;

/// <summary>A pointer as its handlers see it, from its press to its release. Positions are in screen pixels.</summary>
public sealed class PointerEvent
{
    public int Id { get; init; }

    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The wheel's notches: y away from the user, x to the right.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>Whether the press has turned into a drag.</summary>
    public bool Dragging { get; set; }

    /// <summary>Whether the pointer ended without being lifted, as when the window loses focus.</summary>
    public bool Cancelled { get; set; }

    /// <summary>Whether a <see cref="WheelDrag"/> made this drag.</summary>
    public bool FromWheel { get; init; }

    /// <summary>The frontmost object that was hit when the pointer went down.</summary>
    public SceneObject? Target { get; init; }

    internal SceneObject? Pressed { get; set; }

    internal SceneObject? Dragged { get; set; }

    /// <summary>Whether the target or one of its parents is on a layer.</summary>
    public bool IsOverLayer(string layer)
    {
        var node = Target;
        while (node is not null && node.Layer != layer)
            node = node.Parent;
        return node is not null;
    }
}
