namespace Merlecraft.UI;

/// <summary>The animations of a popup that consists of a panel and the scrim behind it.</summary>
public sealed class GUIModulViewAnimations : GUIBaseViewAnimations
{
    public required SceneObject container { get; init; }

    public required SceneObject fade { get; init; }
}
