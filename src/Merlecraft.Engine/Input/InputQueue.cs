using System.Runtime.InteropServices;

namespace Merlecraft.Engine;

/// <summary>
/// Takes what the user does, whenever the host learns of it, and deals it out to frames. A touch takes one phase per
/// frame, so a press and a release that arrive together still count. Positions are in screen pixels, y up.
/// </summary>
public sealed class InputQueue(Stage stage)
{
    private readonly Queue<Entry> entries = new();
    private readonly List<Touch> touches = [];
    private readonly List<Touch> appTouches = [];
    private readonly List<IModal> modals = [];
    private readonly WheelGesture wheelGesture = new();
    private bool cancelRequested;

    private enum Kind
    {
        Press,
        Move,
        Release,
        Cancel,
        Hover,
        Leave,
        Wheel,
        Key,
        Text,
        Composition,
    }

    /// <summary>The topmost open modal.</summary>
    public IModal? Modal => modals.Count > 0 ? modals[^1] : null;

    /// <summary>Whether input has arrived that no frame has finished with yet.</summary>
    public bool IsBusy => entries.Count > 0 || wheelGesture.IsRunning;

    internal ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    internal ReadOnlySpan<Touch> AppTouches => CollectionsMarshal.AsSpan(appTouches);

    internal Vector2 PointerPosition { get; private set; }

    internal bool PointerIsInside { get; private set; }

    internal bool BackPressed { get; private set; }

    public void Press(int id, Vector2 position) => entries.Enqueue(new(Kind.Press, id, position));

    public void Move(int id, Vector2 position) => entries.Enqueue(new(Kind.Move, id, position));

    public void Release(int id, Vector2 position) => entries.Enqueue(new(Kind.Release, id, position));

    public void Cancel(int id) => entries.Enqueue(new(Kind.Cancel, id));

    /// <summary>The mouse has moved with no button down.</summary>
    public void Hover(Vector2 position) => entries.Enqueue(new(Kind.Hover, Vector: position));

    /// <summary>The mouse has left the window.</summary>
    public void Leave() => entries.Enqueue(new(Kind.Leave));

    /// <summary>The wheel has turned where the mouse is, in notches: y away from the user, x to the right.</summary>
    public void Wheel(Vector2 notches) => entries.Enqueue(new(Kind.Wheel, Vector: notches));

    /// <summary>A key has gone down. With no modal open, Escape is the back key and all others do nothing.</summary>
    public void PressKey(Key key, bool shift = false) => entries.Enqueue(new(Kind.Key, (int)key, Shift: shift));

    public void Type(string text) => entries.Enqueue(new(Kind.Text, Text: text));

    public void Compose(string text) => entries.Enqueue(new(Kind.Composition, Text: text));

    /// <summary>Ends every touch that is down, in the next frame and without a click.</summary>
    public void CancelTouches() => cancelRequested = true;

    public void OpenModal(IModal modal)
    {
        modals.Add(modal);
        CancelTouches();
    }

    public void CloseModal(IModal modal) => modals.Remove(modal);

    internal void BeginFrame()
    {
        BackPressed = false;
        touches.RemoveAll(static touch => touch.IsOver);
        var phase = cancelRequested ? TouchPhase.Cancelled : TouchPhase.Stationary;
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Phase = phase, Delta = default };
        if (cancelRequested)
            wheelGesture.Stop();
        cancelRequested = false;

        while (entries.TryPeek(out var entry) && Take(entry))
            entries.Dequeue();
        AdvanceWheelGesture();

        appTouches.Clear();
        foreach (var touch in touches)
        {
            if (!touch.ForModal)
                appTouches.Add(touch);
        }
    }

    /// <summary>Applies an entry, or says that it has to wait for the next frame.</summary>
    private bool Take(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Press:
                return TakePress(entry.Id, entry.Vector);
            case Kind.Move or Kind.Release or Kind.Cancel:
                return TakeChange(entry);
            case Kind.Hover:
                (PointerPosition, PointerIsInside) = (entry.Vector, true);
                return true;
            case Kind.Leave:
                PointerIsInside = false;
                return true;
            case Kind.Wheel:
                TakeWheel(entry.Vector);
                return true;
            case Kind.Key when Modal is null && (Key)entry.Id == Key.Escape:
                return !BackPressed && (BackPressed = true);
            default:
                Guard.Run(static typed => typed.Entry.SendTo(typed.Modal), (Entry: entry, Modal));
                return true;
        }
    }

    private bool TakePress(int id, Vector2 position)
    {
        if (wheelGesture.IsRunning)
        {
            wheelGesture.Finish();
            return false;
        }

        int index = IndexOf(id);
        if (index >= 0)
            return !touches[index].IsOver;

        touches.Add(new Touch(id, TouchPhase.Began, position) { ForModal = Modal is not null });
        if (touches.Count == 1)
            (PointerPosition, PointerIsInside) = (position, true);
        return true;
    }

    private bool TakeChange(Entry entry)
    {
        int index = IndexOf(entry.Id);
        if (index < 0 || touches[index] is { IsOver: true } or { FromWheel: true })
            return true;

        var touch = touches[index];
        if (touch.Phase == TouchPhase.Began)
            return false;
        if (entry.Kind != Kind.Cancel && entry.Vector != touch.Position)
        {
            var delta = touch.Delta + entry.Vector - touch.Position;
            touches[index] = touch = touch with { Phase = TouchPhase.Moved, Position = entry.Vector, Delta = delta };
            if (index == 0)
                PointerPosition = entry.Vector;
        }

        if (entry.Kind == Kind.Move)
            return true;
        if (touch.Phase == TouchPhase.Moved)
            return false;
        touches[index] = touch with { Phase = entry.Kind == Kind.Release ? TouchPhase.Ended : TouchPhase.Cancelled };
        return true;
    }

    private void TakeWheel(Vector2 notches)
    {
        bool held = touches.Count > 0 && !touches[0].FromWheel;
        if (wheelGesture.IsRunning)
            wheelGesture.Extend(notches);
        else if (stage.Pointers.RouteWheel(PointerPosition, notches) is { } drag && !held)
            wheelGesture.Begin(drag, PointerPosition, notches);
    }

    private void AdvanceWheelGesture()
    {
        if (!wheelGesture.IsRunning || touches is [{ IsOver: true }])
            return;
        var touch = wheelGesture.Next();
        bool forModal = touches.Count > 0 ? touches[0].ForModal : Modal is not null;
        touches.Clear();
        touches.Add(touch with { ForModal = forModal });
    }

    private int IndexOf(int id)
    {
        int index = touches.Count - 1;
        while (index >= 0 && touches[index].Id != id)
            index--;
        return index;
    }

    private readonly record struct Entry(
        Kind Kind, int Id = 0, Vector2 Vector = default, bool Shift = false, string Text = "")
    {
        public void SendTo(IModal? modal)
        {
            if (Kind == Kind.Key)
                modal?.OnKey((Key)Id, Shift);
            else if (Kind == Kind.Text)
                modal?.OnText(Text);
            else
                modal?.OnComposition(Text);
        }
    }
}
