namespace Merlecraft.Coloring;

/// <summary>Slides the control panel in, and the tools and the recent colours in and out above it.</summary>
public sealed class WorkbookAnimation(
    List<WorkbookAnimationElement> animations,
    float duration,
    float delay,
    List<WorkbookAnimationElement> toolsAnimations,
    float toolsAnimationDuration,
    float toolsAnimationDelay,
    WorkbookRecentColorsPanel recentColors,
    SceneObject toolsTransform) : Component
{
    public void ResetPositions()
    {
        animations.ForEach(element => element.ResetPosition(final: false));
        recentColors.Reset();
    }

    public void ResetTools() => toolsAnimations.ForEach(element => element.ResetPosition(final: false));

    public void Show(bool tutorial) =>
        animations.ForEach(element => element.StartAnimation(duration, delay, forward: true, tutorial));

    /// <summary>What comes in is drawn over what leaves. Without its slide, the group is always put away.</summary>
    public void ShowTools(bool value, bool instantly)
    {
        if (value)
            recentColors.Object.SiblingIndex = 0;
        if (instantly)
        {
            ResetTools();
            return;
        }

        foreach (var element in toolsAnimations)
            element.StartAnimation(toolsAnimationDuration, toolsAnimationDelay, forward: value, tutorial: false);
    }

    /// <summary>Whether the recent colours, open, lie over a place on the screen.</summary>
    public bool ColorsCover(Rect place) => recentColors.Covers(place);

    public void ShowColors(bool value)
    {
        if (value)
            toolsTransform.SiblingIndex = 0;
        recentColors.Show(value);
    }
}
