/*
 * Each frame Route walks the stage's touches, and the pointers dictionary carries each one from
 * its press to its release. Press finds the object under the touch and settles who receives the
 * press and who receives a drag; Move decides when the press becomes a drag; Release forgets the
 * pointer and sends the closing messages. Receivers are found by climbing from the hit object
 * through its parents, and a message then goes to the running handlers on that one object.
 * Hovering is worked out after the touches, and the wheel is routed by a separate call that stores
 * nothing here.
 */
namespace Merlecraft.Engine;

/// <summary>Turns the frame's touches into presses, clicks, drags and hovering on the objects under them.</summary>
public sealed partial class PointerRouter(Stage stage)
{
    /// <summary>
    /// Holds the touches whose press was accepted, by touch id. A touch that began over nothing has
    /// no entry, so its later phases are ignored.
    /// </summary>
    private readonly Dictionary<int, PointerEvent> pointers = [];
    /// <summary>
    /// One event serves all hover messages. Only its position is kept up to date, so its target and
    /// ids say nothing.
    /// </summary>
    private readonly PointerEvent mouse = new();
    private SceneObject? hovered;

    /// <summary>
    /// The switch of the app's pointer input. Switching it off ends what is under way; modals still work.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How many screen pixels a press may wander before it is a drag.</summary>
    public int DragThreshold { get; set; } = 8;

    /// <summary>
    /// An open modal keeps input alive while Enabled is off; Frontmost then searches that modal
    /// alone.
    /// </summary>
    private bool Listening => Enabled || stage.Input.Modal is not null;

    internal void Route()
    {
        foreach (var touch in stage.Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                Press(touch);
            }
            else if (pointers.TryGetValue(touch.Id, out var pointer))
            {
                (pointer.Position, pointer.Delta) = (touch.Position, touch.Delta);
                // Once input is switched off, a pointer under way is treated as cancelled: its
                // handlers still get their closing messages, but no click.
                pointer.Cancelled = touch.Phase == TouchPhase.Cancelled || !Listening;
                if (touch.IsOver || pointer.Cancelled)
                    Release(pointer);
                else if (touch.Phase == TouchPhase.Moved)
                    Move(pointer);
            }
        }

        Hover();
    }

    /// <summary>Gives the wheel to the nearest handler, or returns the <see cref="WheelDrag"/> that wants it.</summary>
    internal WheelDrag? RouteWheel(Vector2 position, Vector2 notches)
    {
        var target = Listening ? Frontmost(position) : null;
        // The climb asks each object for a WheelDrag before a wheel handler, so a handler on a
        // child still beats a WheelDrag on its parent.
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.Get<WheelDrag>() is { IsRunning: true } drag)
                return drag;
            if (Handles<IWheelHandler>(node))
            {
                var pointer = new PointerEvent { Position = position, Scroll = notches, Target = target };
                Send<IWheelHandler>(node, pointer, static (handler, e) => handler.OnScroll(e));
                break;
            }
        }

        return null;
    }

    /// <summary>
    /// A handler that is not running does not count, so the climb in Nearest goes on past it to the
    /// parents.
    /// </summary>
    private static bool Handles<T>(SceneObject node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is T && component.IsRunning)
                return true;
        }

        return false;
    }

    private static SceneObject? Nearest<T>(SceneObject? node)
    {
        while (node is not null && !Handles<T>(node))
            node = node.Parent;
        return node;
    }

    /// <summary>
    /// A null node sends nothing, which spares callers the check. The count is read again on each
    /// round, so the index stays in range if a handler removes components meanwhile.
    /// </summary>
    private static void Send<T>(SceneObject? node, PointerEvent pointer, Action<T, PointerEvent> message)
    {
        for (int i = 0; node is not null && i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is T handler && node.ComponentList[i].IsRunning)
                Guard.Run(static call => call.message(call.handler, call.pointer), (message, handler, pointer));
        }
    }

    /// <summary>
    /// Clearing Pressed keeps a later call from sending OnPointerUp a second time, as when a drag
    /// has already ended the press before Release.
    /// </summary>
    private static void EndPress(PointerEvent pointer)
    {
        Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        pointer.Pressed = null;
    }

    /// <summary>
    /// Press asks before it stores its pointer and Move before it sets Dragging, so a pointer never
    /// finds the object taken by itself.
    /// </summary>
    private bool IsTaken(SceneObject? dragged) =>
        dragged?.Get<IDragHandler>() is { FollowsOnePointer: true }
        && pointers.Values.Any(other => other.Dragging && other.Dragged == dragged);

    private void Press(Touch touch)
    {
        if (!Listening || Frontmost(touch.Position) is not { } target)
            return;

        var dragged = Nearest<IDragHandler>(touch.FromWheel ? target.GetAbove<WheelDrag>()?.Object : target);
        // The extra finger is dropped whole: without an entry it gives no press, click or drag.
        if (IsTaken(dragged))
            return;

        var pointer = pointers[touch.Id] = new PointerEvent
        {
            Id = touch.Id,
            Position = touch.Position,
            PressPosition = touch.Position,
            FromWheel = touch.FromWheel,
            Target = target,
            Pressed = touch.FromWheel ? null : Nearest<IPressHandler>(target),
            Dragged = dragged,
        };
        Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnInitializePotentialDrag(e));
    }

    private void Move(PointerEvent pointer)
    {
        if (pointer.Dragged is null)
            return;
        if (!pointer.Dragging)
        {
            // With a threshold of 8, a move by (5, 5) is about 7.1 pixels and stays a press, while
            // (6, 6) is about 8.5 and starts the drag. The test is skipped once Dragging is set,
            // so going back to the start does not undo it.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            // Two fingers can both press before either drags. The first past the threshold wins;
            // the other ends here with OnPointerUp, and gets no OnEndDrag because its drag never
            // began.
            if (IsTaken(pointer.Dragged))
            {
                pointers.Remove(pointer.Id);
                EndPress(pointer);
                return;
            }

            pointer.Dragging = true;
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
            // A press on another object ends now, so lifting over it later is no click. An object
            // that takes both keeps its press until the release.
            if (pointer.Pressed != pointer.Dragged)
                EndPress(pointer);
        }

        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private void Release(PointerEvent pointer)
    {
        pointers.Remove(pointer.Id);
        var pressed = pointer.Pressed;
        // Judged before OnPointerUp goes out, since its handler may change what lies under the
        // pointer. If neither side has a press handler, null equals null and the click goes to
        // nobody.
        bool clicked = !pointer.Cancelled && pressed == Nearest<IPressHandler>(Frontmost(pointer.Position));
        EndPress(pointer);
        if (clicked)
            Send<IPressHandler>(pressed, pointer, static (handler, e) => handler.OnClick(e));
        if (pointer.Dragging)
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    private void Hover()
    {
        mouse.Position = stage.Input.PointerPosition;
        // Handlers are compared, not hit objects, so moving between two children of one hover
        // handler sends nothing.
        var now = Listening && stage.Input.PointerIsInside ? Nearest<IHoverHandler>(Frontmost(mouse.Position)) : null;
        if (now == hovered)
            return;
        Send<IHoverHandler>(hovered, mouse, static (handler, e) => handler.OnPointerExit(e));
        Send<IHoverHandler>(hovered = now, mouse, static (handler, e) => handler.OnPointerEnter(e));
    }
}
