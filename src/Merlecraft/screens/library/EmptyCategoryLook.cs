namespace Merlecraft.Screens;

/// <summary>Shows a block while a grid holds a category that has no pictures.</summary>
public sealed class EmptyCategoryLook(PreviewsList grid, SceneObject block) : Component
{
    protected override void OnLateFrame() => block.Active = grid.ItemsCount == 0 && grid.DataName != "";
}
