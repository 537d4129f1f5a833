namespace Merlecraft.Screens;

/// <summary>Where a request to open a picture came from.</summary>
public enum MCPlaces
{
    inspiration = 6,
    mainMenu = 7,
    deeplink = 8,
    myWorks = 9,
}
