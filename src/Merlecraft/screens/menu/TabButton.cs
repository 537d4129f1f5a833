namespace Merlecraft.Screens;

/// <summary>A button of the tab bar, whose icon and text are lit while its tab is the chosen one.</summary>
public sealed class TabButton(MainMenuTab target, Icon iconImage, Label text) : Component
{
    public required VectorShape activeSprite { get; init; }

    public required VectorShape inactiveSprite { get; init; }

    public required Color activeTextColor { get; init; }

    public required Color inactiveTextColor { get; init; }

    public MainMenuTab Target => target;

    public void SetActive(bool active)
    {
        iconImage.Shape = active ? activeSprite : inactiveSprite;
        iconImage.Color = text.Color = active ? activeTextColor : inactiveTextColor;
    }
}
