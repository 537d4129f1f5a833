namespace Merlecraft.Screens;

/// <summary>One side of the feed's sliding panel: a list, and what stands in its place while it has no works.</summary>
public sealed record FeedPage(
    SceneObject Root, PreviewsList List, SceneObject Loading, SceneObject Empty, SceneObject Failed)
{
    /// <summary>Shows one of the page's own notices if the list is empty, and none otherwise.</summary>
    public void ShowWhileEmpty(SceneObject notice)
    {
        foreach (var each in (SceneObject[])[Loading, Empty, Failed])
            each.Active = each == notice && List.ItemsCount == 0;
    }
}
