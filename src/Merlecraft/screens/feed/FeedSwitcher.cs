namespace Merlecraft.Screens;

/// <summary>The head of the feed: the buttons of its two lists, or a plain title for a user who has only one.</summary>
public sealed class FeedSwitcher : Component
{
    public required SceneObject title { get; init; }

    public required SceneObject tabsGO { get; init; }

    /// <summary>All first. The marker is their sibling, and is anchored in the middle of their parent.</summary>
    public required IReadOnlyList<SceneObject> tabsButtons { get; init; }

    public required SceneObject activeTabMarker { get; init; }

    public required float markerSeconds { get; init; }

    public required Action<SceneObject, bool> highlight { get; init; }

    public void ShowButtons(bool shown) => (tabsGO.Active, title.Active) = (shown, !shown);

    public void Mark(InspirationTab.InspirationTabs tab, bool withAnimation)
    {
        var current = tabsButtons[(int)tab];
        foreach (var button in tabsButtons)
            highlight(button, button == current);

        Tween.CancelAll(activeTabMarker);
        activeTabMarker.TweenPosition(Axis.Horizontal, current.LocalPosition.X, withAnimation ? markerSeconds : 0)
            .Eased(Ease.InOutSine).Apply();
    }
}
