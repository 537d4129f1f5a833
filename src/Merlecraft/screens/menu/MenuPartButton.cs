namespace Merlecraft.Screens;

/// <summary>Shows some objects for as long as one tab is on the screen.</summary>
public sealed class MenuPartButton(MainMenuTab mainMenuTab, params SceneObject[] m_objects) : Component
{
    private bool prevValue = true;

    protected override void OnLateFrame()
    {
        if (prevValue == mainMenuTab.IsRunning)
            return;
        prevValue = mainMenuTab.IsRunning;
        foreach (var part in m_objects)
            part.Active = prevValue;
    }
}
