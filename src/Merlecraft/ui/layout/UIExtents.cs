namespace Merlecraft.UI;

/// <summary>Small operations on widgets that many screens need.</summary>
public static class UIExtents
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>Makes a scroll view's content as long as its active children together.</summary>
    public static void SetContentSize(this ScrollView scrollView)
    {
        var (content, axis) = (scrollView.Content, scrollView.Axis);
        var shown = content.Children.Where(child => child.Active).ToList();
        float length = shown.Sum(child => child.Get<LayoutHint>()?.Measure(axis).Preferred ?? child.Size.Along(axis));
        if (content.Get<StackLayout>() is { } stack)
        {
            length += axis == Axis.Horizontal
                ? stack.Spacing * (content.Children.Count - 1)
                : stack.Spacing * (shown.Count - 1) + stack.Padding.Along(axis);
        }

        content.SizeDelta = content.SizeDelta.With(axis, length);
        (scrollView as SkeldScrollRect)?.PublicSetDirty();
    }
}
