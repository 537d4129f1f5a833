namespace Merlecraft.UI;

/// <summary>
/// The buttons. Each is added in the middle of its parent at its usual size, to be placed through its
/// <see cref="Component.Object"/>. Its label or icon is the only one below that object.
/// </summary>
public static class Buttons
{
    private const float PillWidth = 560;
    private const float PillPadding = 44;
    private const float RowHeight = 140;
    private const float RowTextInset = Theme.Margin + Theme.IconSize + 36;

    public static Button PillButton(this SceneObject parent, string? key, Action? clicked, ButtonLook? look = null)
    {
        look ??= ButtonLook.Primary;
        var button = parent.Child(key ?? "Button").Sized(PillWidth, Theme.ButtonHeight).Add(new Button(clicked));
        var label = button.Face(look).Text(key, Theme.BodySize, Font.SemiBold, look.Content).OneLine();
        label.Object.Fill(left: PillPadding, right: PillPadding);
        return button;
    }

    public static Button IconButton(
        this SceneObject parent, string name, VectorShape icon, Action? clicked, ButtonLook? look = null)
    {
        look ??= ButtonLook.Plain;
        var button = parent.Child(name).Sized(Theme.TapSize, Theme.TapSize).Add(new Button(clicked));
        button.Face(look).Glyph(icon, look.Content);
        return button;
    }

    /// <summary>A line of a menu, as wide as its parent: an icon, a text and a chevron.</summary>
    public static Button RowButton(
        this SceneObject parent, VectorShape icon, string? key, Action? clicked, Color? color = null)
    {
        var row = parent.Child(key ?? "Row").Sized(0, RowHeight).DockTop(RowHeight);
        var button = row.Add(new Button(clicked));
        var face = button.Face(ButtonLook.Plain, radius: 0, pressedScale: 1);
        face.Glyph(icon, color ?? Theme.Accent).Object.Place(Anchor.Left, Theme.IconSize, Theme.IconSize, Theme.Margin);
        face.Text(key, Theme.BodySize, Font.Medium, color ?? Theme.Ink).LeftAligned().OneLine()
            .Object.Fill(left: RowTextInset, right: RowTextInset);
        face.Glyph(Icons.Chevron, Theme.Muted).Object.Place(Anchor.Right, 44, 44, Theme.Margin);
        return button;
    }
}
