namespace Merlecraft.UI;

/// <summary>
/// The surfaces and fixtures that screens are made of. Each is added as the frontmost child of its parent.
/// </summary>
public static class Panels
{
    private const float DialogMargin = 90;

    /// <summary>Covers the parent in one colour, white unless told otherwise, and stops the pointer.</summary>
    public static Box Backdrop(this SceneObject parent, Color? color = null) =>
        parent.Child("Backdrop").Fill().Add(new Box { Color = color ?? Theme.Paper, CatchesPointer = true });

    /// <summary>Dims and blocks what is behind a popup.</summary>
    public static SceneObject Scrim(this SceneObject parent, Action? clicked = null) =>
        parent.Child("Scrim").Fill().With(new Box { Color = Theme.Scrim }).With(new Button(clicked));

    /// <summary>Blocks what is behind it without showing.</summary>
    public static SceneObject Blocker(this SceneObject parent) =>
        parent.Child("Blocker").Fill().With(new InputBlocker());

    /// <summary>A white tile with a fine outline, filling the parent until it is placed otherwise.</summary>
    public static SceneObject Card(this SceneObject parent, string name) => parent.Child(name).Fill().With(new Box
    {
        Color = Theme.Paper,
        Radius = Theme.TileCorner,
        BorderWidth = Theme.Hairline,
        BorderColor = Theme.Line,
    });

    /// <summary>A popup's panel in the middle of the parent: a column that is as high as what is put into it.</summary>
    public static SceneObject DialogPanel(this SceneObject parent)
    {
        var panel = parent.Column("Panel", spacing: 32, padding: Insets.All(64)).FitHeight();
        panel.Anchored(Anchor.Left, Anchor.Right).SizeDelta = new Vector2(-2 * DialogMargin, 0);
        return panel.With(new Box { Color = Theme.Paper, Radius = Theme.SheetCorner, CatchesPointer = true });
    }

    /// <summary>A fine line along the parent's bottom edge, or one line of a column.</summary>
    public static SceneObject Divider(this SceneObject parent, float inset = 0) => parent.Child("Divider")
        .Sized(0, Theme.Hairline)
        .DockBottom(Theme.Hairline, left: inset, right: inset)
        .With(new Box { Color = Theme.Line });

    /// <summary>An icon in the middle of the parent.</summary>
    public static Icon Glyph(this SceneObject parent, VectorShape shape, Color color, float size = Theme.IconSize) =>
        parent.Child("Icon").Sized(size, size).Add(new Icon { Shape = shape, Color = color });

    /// <summary>
    /// A bar along the top with a title and a back button; its right end is free for a button as large.
    /// </summary>
    public static SceneObject TopBar(this SceneObject parent, string? titleKey, Action? back)
    {
        const float end = Theme.Margin + Theme.TapSize;
        var bar = parent.Child("TopBar").DockTop(Theme.TopBarHeight);
        bar.Heading(titleKey).OneLine().Object.Fill(left: end, right: end);
        if (back is not null)
        {
            bar.IconButton("Back", Icons.Back, back)
                .Object.Place(Anchor.Left, Theme.TapSize, Theme.TapSize, Theme.Margin);
        }

        return bar;
    }

    /// <summary>What stands in the middle of a list that is empty or could not be loaded.</summary>
    public static SceneObject StateBlock(
        this SceneObject parent,
        VectorShape icon,
        string titleKey,
        string? bodyKey = null,
        string? actionKey = null,
        Action? action = null)
    {
        var block = parent.Column("State", spacing: 20).FitHeight();
        block.Anchored(Anchor.Left, Anchor.Right).SizeDelta = new Vector2(-2 * DialogMargin, 0);

        block.Child("Picture").Sized(0, 260).Child("Disc").Place(Anchor.Top, 232, 232)
            .With(new Box { Color = Theme.AccentWash, Radius = Box.Round })
            .Glyph(icon, Theme.Accent, 112);
        block.Heading(titleKey);
        if (bodyKey is not null)
            block.Body(bodyKey).Colored(Theme.Muted);
        if (actionKey is not null)
        {
            block.Child("Action").Sized(0, Theme.ButtonHeight + 32).PillButton(actionKey, action, ButtonLook.Secondary)
                .Object.Place(Anchor.Bottom, 480, Theme.ButtonHeight);
        }

        return block;
    }
}
