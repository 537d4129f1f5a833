/*
 * Lights the button whose target is the given tab and dims the rest.
 */
namespace Merlecraft.Screens;

/// <summary>The bar of tab buttons.</summary>
public sealed class TabButtons(IReadOnlyList<TabButton> buttons) : Component
{
    public void OnViewChanged(MainMenuTab tab)
    {
        foreach (var button in buttons)
            button.SetActive(button.Target == tab);
    }
}
