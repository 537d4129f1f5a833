namespace Merlecraft.Engine;

/// <summary>The words in which templates say where an object lies in its parent. Each returns the object.</summary>
public static class Placement
{
    /// <summary>Stretches over the parent, less a margin at each edge.</summary>
    public static SceneObject Fill(
        this SceneObject self, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        self.Anchored(Vector2.Zero, Vector2.One).SetOffsets(new(left, bottom), new(-right, -top));
        return self;
    }

    /// <summary>
    /// Gives a fixed size at one of the parent's <see cref="Anchor"/> points. The offsets count inwards from an edge,
    /// and rightwards or upwards from a middle.
    /// </summary>
    public static SceneObject Place(
        this SceneObject self, Vector2 anchor, float width, float height, float x = 0, float y = 0)
    {
        self.Anchored(anchor, anchor).SizeDelta = new(width, height);
        var offset = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
        self.AnchoredPosition = offset + (self.Pivot - anchor) * self.SizeDelta;
        return self;
    }

    /// <summary>A band across the parent that hangs from its top edge; the pivot goes to that edge.</summary>
    public static SceneObject DockTop(
        this SceneObject self, float height, float top = 0, float left = 0, float right = 0) =>
        self.Dock(Anchor.TopLeft, Anchor.TopRight, new(left, -top - height), new(-right, -top));

    /// <summary>A band across the parent that stands on its bottom edge; the pivot goes to that edge.</summary>
    public static SceneObject DockBottom(
        this SceneObject self, float height, float bottom = 0, float left = 0, float right = 0) =>
        self.Dock(Anchor.BottomLeft, Anchor.BottomRight, new(left, bottom), new(-right, bottom + height));

    /// <summary>A column along the parent's left edge; the pivot goes to that edge.</summary>
    public static SceneObject DockLeft(
        this SceneObject self, float width, float left = 0, float top = 0, float bottom = 0) =>
        self.Dock(Anchor.BottomLeft, Anchor.TopLeft, new(left, bottom), new(left + width, -top));

    /// <summary>A column along the parent's right edge; the pivot goes to that edge.</summary>
    public static SceneObject DockRight(
        this SceneObject self, float width, float right = 0, float top = 0, float bottom = 0) =>
        self.Dock(Anchor.BottomRight, Anchor.TopRight, new(-right - width, bottom), new(-right, -top));

    public static SceneObject Anchored(this SceneObject self, Vector2 min, Vector2 max)
    {
        (self.AnchorMin, self.AnchorMax) = (min, max);
        return self;
    }

    /// <summary>Moves the pivot and leaves the rectangle where it is.</summary>
    public static SceneObject Pivoted(this SceneObject self, Vector2 pivot)
    {
        self.AnchoredPosition += (pivot - self.Pivot) * self.SizeDelta;
        self.Pivot = pivot;
        return self;
    }

    public static SceneObject OnLayer(this SceneObject self, string layer)
    {
        self.Layer = layer;
        return self;
    }

    public static SceneObject Hidden(this SceneObject self)
    {
        self.Active = false;
        return self;
    }

    /// <summary>Adds a component that the template has no further use for.</summary>
    public static SceneObject With(this SceneObject self, Component component) => self.Add(component).Object;

    private static SceneObject Dock(this SceneObject self, Vector2 from, Vector2 to, Vector2 min, Vector2 max)
    {
        self.Anchored(from, to).Pivot = (from + to) / 2;
        self.SetOffsets(min, max);
        return self;
    }
}
