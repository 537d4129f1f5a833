namespace Merlecraft.UI;

/// <summary>Sets the least and the preferred length of a layout hint together.</summary>
public static class LayoutHintExtensions
{
    public static void FixWidth(this LayoutHint hint, float width) => hint.MinWidth = hint.PreferredWidth = width;

    public static void FixHeight(this LayoutHint hint, float height) => hint.MinHeight = hint.PreferredHeight = height;
}
