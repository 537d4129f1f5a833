/*
 * Each frame, the surface's gesture state and a hit test choose the cursor, and Set passes it to
 * the host only when it changes.
 */
namespace Merlecraft.Coloring;

/// <summary>Shows what the mouse would do on the picture: fill an area, or move the picture.</summary>
public sealed class CursorManager(ImageLayersManager surface, Cursor fill, Cursor move) : Component
{
    private CursorType m_cursorType;

    public enum CursorType
    {
        Default,
        Filling,
        Moving,
    }

    protected override void OnFrame()
    {
        // A drag is tested first, so the move cursor stays while areas pass under the pointer, and
        // no hit test is made.
        if (surface.Drag)
            Set(CursorType.Moving);
        else if (surface.Hovered && surface.LayerAt(Input.PointerPosition, withBorder: false) is not null)
            Set(CursorType.Filling);
        else
            Set(CursorType.Default);
    }

    protected override void OnDeactivate() => Set(CursorType.Default);

    protected override void Release()
    {
        // The manager owns both cursor images and frees them with itself.
        fill.Image.Dispose();
        move.Image.Dispose();
    }

    private void Set(CursorType type)
    {
        if (type == m_cursorType)
            return;
        m_cursorType = type;
        Object.Stage.Host.SetCursor(type switch { CursorType.Filling => fill, CursorType.Moving => move, _ => null });
    }
}
