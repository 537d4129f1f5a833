namespace Merlecraft.DevTools;

/// <summary>Presses that reach the world behind the GUI.</summary>
public static class WorldClick
{
    /// <summary>The screen point that was pressed in this frame, unless a control lies there.</summary>
    public static Vector2? InThisFrame() =>
        Input.Touches is [{ Phase: TouchPhase.Began, Position: var point }, ..]
        && Stage.Current.Pointers.Frontmost(point) is null
            ? point
            : null;
}
