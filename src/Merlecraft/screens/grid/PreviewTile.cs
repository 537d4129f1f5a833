namespace Merlecraft.Screens;

/// <summary>
/// The parts that every cell with a preview has; <see cref="PreviewTileTemplate.Picture"/> builds them.
/// </summary>
/// <param name="Background">What shows in place of a preview that is not there.</param>
/// <param name="Unreadable">What says that the preview will not come.</param>
/// <param name="DebugId">The developers' label.</param>
public sealed record PreviewTile(
    PreviewRawImage Preview,
    SceneObject Background,
    SceneObject LoadingAnimation,
    SceneObject Unreadable,
    Label DebugId);
