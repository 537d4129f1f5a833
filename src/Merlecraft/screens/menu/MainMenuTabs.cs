namespace Merlecraft.Screens;

/// <summary>The tabs of the main menu, from left to right.</summary>
public enum MainMenuTabs
{
    Library,
    MyWorks,
    Inspiration,
    Settings,
}
