/*
 * Tracks which pointer holds which touch id, and turns window events into calls on the stage's
 * InputQueue. Handle converts the position through the letterbox, looks up the pointer's id, and
 * picks a case by event kind and by whether an id is held. A press must start on the logical
 * screen, but its moves and release are passed on from anywhere.
 */
namespace Merlecraft.Desktop;

/// <summary>Feeds a window's mouse, fingers and keys to a stage. Each press takes the lowest free touch id.</summary>
public sealed class WindowInput(InputQueue queue)
{
    /// <summary>
    /// Stands in holders for the mouse, which thus takes a touch id as a finger does.
    /// </summary>
    private const ulong Mouse = ulong.MaxValue;

    /// <summary>For each touch id, the finger that holds it.</summary>
    private readonly ulong?[] holders = new ulong?[10];

    public void Handle(in WindowEvent happened, in Letterbox letterbox)
    {
        var point = letterbox.ToScreen(happened.Position);
        bool onScreen = letterbox.Contains(happened.Position);
        ulong pointer = happened.Kind is >= WindowEventKind.FingerDown and <= WindowEventKind.FingerCancelled
            ? happened.Finger
            : Mouse;
        // Is -1 when the pointer holds no id, as after a cancelled press; its later moves and
        // release then count for nothing as a touch.
        int id = Array.IndexOf(holders, pointer);
        switch (happened.Kind)
        {
            case WindowEventKind.MouseDown or WindowEventKind.FingerDown when onScreen && id < 0:
                Press(pointer, point);
                break;
            case WindowEventKind.MouseMoved or WindowEventKind.FingerMoved when id >= 0:
                queue.Move(id, point);
                break;
            case WindowEventKind.MouseUp or WindowEventKind.FingerUp when id >= 0:
                holders[id] = null;
                queue.Release(id, point);
                break;
            case WindowEventKind.FingerCancelled when id >= 0:
                Cancel(id);
                break;
            // The order of cases matters: a mouse that holds an id was taken as a drag above, so
            // only a free one hovers.
            case WindowEventKind.MouseMoved when onScreen:
                queue.Hover(point);
                break;
            // A free mouse that moves onto the bars has left the logical screen just as if it had
            // left the window.
            case WindowEventKind.MouseMoved or WindowEventKind.MouseLeft when id < 0:
                queue.Leave();
                break;
            case WindowEventKind.Wheel when onScreen:
                queue.Hover(point);
                queue.Wheel(happened.Notches);
                break;
            case WindowEventKind.Key:
                queue.PressKey(happened.Key, happened.Shift);
                break;
            case WindowEventKind.Text:
                queue.Type(happened.Text ?? "");
                break;
            case WindowEventKind.Composition:
                queue.Compose(happened.Text ?? "");
                break;

            // The release goes to whichever window has the focus now.
            case WindowEventKind.FocusLost or WindowEventKind.Minimised:
                for (int held = 0; held < holders.Length; held++)
                    Cancel(held);
                break;
        }
    }

    private void Press(ulong pointer, Vector2 point)
    {
        // If ids 0 and 1 are held and 0 is released, the next press gets 0. With all ten taken,
        // the press is ignored.
        int id = Array.IndexOf(holders, null);
        if (id < 0)
            return;
        holders[id] = pointer;
        queue.Press(id, point);
    }

    /// <summary>
    /// Does nothing for a free id, which lets the loss of focus run through the whole array.
    /// </summary>
    private void Cancel(int id)
    {
        if (holders[id] is not null)
            queue.Cancel(id);
        holders[id] = null;
    }
}
