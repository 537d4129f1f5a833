namespace Merlecraft.Engine;

/// <summary>The input of this frame as the app sees it: none while a modal is open.</summary>
public static class Input
{
    /// <summary>The touches in the order of their arrival, those that ended in this frame among them.</summary>
    public static ReadOnlySpan<Touch> Touches => Stage.Current.Input.AppTouches;

    public static int TouchCount => Touches.Length;

    /// <summary>Where the mouse, or the first finger, is or last was, in screen pixels.</summary>
    public static Vector2 PointerPosition => Stage.Current.Input.PointerPosition;

    /// <summary>Whether the mouse is over the window, or a finger is down on it.</summary>
    public static bool PointerIsInside => Stage.Current.Input.PointerIsInside;

    /// <summary>Whether the back key went down in this frame.</summary>
    public static bool BackPressed => Stage.Current.Input.BackPressed;
}
