namespace Merlecraft.UI;

/// <summary>Short words for lining things up.</summary>
public static class Stacks
{
    /// <summary>Adds a column whose children are as wide as it, and as high as they ask to be.</summary>
    public static SceneObject Column(
        this SceneObject parent, string name, float spacing = 0, Insets padding = default) =>
        parent.Child(name).With(new StackLayout(Axis.Vertical)
        {
            Spacing = spacing,
            Padding = padding,
            Alignment = Anchor.Top,
            Widths = ChildSizing.Stretch,
            Heights = ChildSizing.Preferred,
        });

    /// <summary>Adds a row whose children have the size that they ask for, and gather in its middle.</summary>
    public static SceneObject Row(this SceneObject parent, string name, float spacing = 0, Insets padding = default) =>
        parent.Child(name).With(new StackLayout(Axis.Horizontal)
        {
            Spacing = spacing,
            Padding = padding,
            Alignment = Anchor.Center,
            Widths = ChildSizing.Preferred,
            Heights = ChildSizing.Preferred,
        });

    /// <summary>Makes an object as high as its text or its stacked children.</summary>
    public static SceneObject FitHeight(this SceneObject self) => self.With(new FitToContent { Height = true });

    /// <summary>Gives an object a size, which is also what it asks for in a column or a row.</summary>
    public static SceneObject Sized(this SceneObject self, float width, float height)
    {
        var hint = self.Get<LayoutHint>() ?? self.Add(new LayoutHint());
        hint.PreferredWidth = width;
        hint.FixHeight(height);
        self.SizeDelta = new Vector2(width, height);
        return self;
    }
}
