namespace Merlecraft.UI;

/// <summary>The keys of <see cref="ViewParams"/>.</summary>
public static class GUIParams
{
    public const uint list = 0;

    /// <summary>Plays the view's open or close animation. Only the key's presence counts.</summary>
    public const uint withAnimation = 1;

    public const uint imageInfo = 2;
    public const uint category = 3;
    public const uint positiveHandler = 4;
    public const uint negativeHandler = 5;
    public const uint preview = 6;
    public const uint cameFrom = 7;
    public const uint closeHandler = 8;
    public const uint tab = 9;
    public const uint savedImage = 10;

    /// <summary>Keeps popups above a fullscreen view that opens. Only the key's presence counts.</summary>
    public const uint dontHideModuleViews = 11;

    public const uint action = 12;
    public const uint flag = 13;
    public const uint text = 14;
    public const uint id = 15;
}
