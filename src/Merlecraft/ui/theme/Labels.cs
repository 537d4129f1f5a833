namespace Merlecraft.UI;

/// <summary>
/// The text styles. Each adds a centred label that fills its parent until it is placed otherwise, and shows the text
/// of a key; without a key, the text is the caller's to set.
/// </summary>
public static class Labels
{
    public static Label Title(this SceneObject parent, string? key = null) =>
        parent.Text(key, Theme.TitleSize, Font.Bold, Theme.Ink);

    public static Label Heading(this SceneObject parent, string? key = null) =>
        parent.Text(key, Theme.HeadingSize, Font.Bold, Theme.Ink);

    public static Label Body(this SceneObject parent, string? key = null) =>
        parent.Text(key, Theme.BodySize, Font.Regular, Theme.Ink);

    public static Label Caption(this SceneObject parent, string? key = null) =>
        parent.Text(key, Theme.CaptionSize, Font.Medium, Theme.Muted);

    public static Label Text(this SceneObject parent, string? key, float size, Font font, Color color) =>
        parent.AddLabel(key, new Label { FontSize = size, Font = font, Color = color });

    /// <summary>Body text with links that can be tapped.</summary>
    public static TextWithEvents LinkText(this SceneObject parent, string key, Color color) =>
        parent.AddLabel(key, new TextWithEvents { FontSize = Theme.BodySize, Color = color });

    public static Label LeftAligned(this Label label)
    {
        label.Align = HorizontalAlign.Left;
        return label;
    }

    /// <summary>Keeps the text on one line, shrinking it where a language needs more room.</summary>
    public static Label OneLine(this Label label)
    {
        (label.Wrap, label.MinFontSize) = (false, Theme.SmallestTextSize);
        return label;
    }

    public static Label Colored(this Label label, Color color)
    {
        label.Color = color;
        return label;
    }

    private static T AddLabel<T>(this SceneObject parent, string? key, T label)
        where T : Label
    {
        parent.Child(key ?? "Label").Fill().Add(label);
        if (key is not null)
        {
            label.Text = LocalizationManager.Instance.GetString(key);
            label.Object.Add(new TranslatableText(key));
        }

        return label;
    }
}
