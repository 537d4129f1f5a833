namespace Merlecraft.Engine;

/// <summary>The running components in the order in which they began to run; it may change while it is walked.</summary>
internal sealed class RunningComponents
{
    private readonly List<Component?> slots = [];

    // The started ones that take frames, in the same order.
    private readonly List<Component?> framed = [];
    private int firstNew;
    private bool hasGaps;

    public void Add(Component component)
    {
        component.Slot = slots.Count;
        slots.Add(component);
    }

    public void Remove(Component component)
    {
        slots[component.Slot] = null;
        if (component.FrameSlot >= 0)
            framed[component.FrameSlot] = null;
        component.FrameSlot = -1;
        hasGaps = true;
    }

    /// <summary>Gives newcomers their first frame, and closes the gaps that others left.</summary>
    public void StartNew()
    {
        for (; firstNew < slots.Count; firstNew++)
        {
            if (slots[firstNew] is not { } component)
                continue;
            component.Call(static component => component.Start());

            // The first frame may have stopped it.
            if (slots[firstNew] == component && component.TakesFrames)
            {
                component.FrameSlot = framed.Count;
                framed.Add(component);
            }
        }

        if (!hasGaps)
            return;

        hasGaps = false;
        slots.RemoveAll(static slot => slot is null);
        for (int i = 0; i < slots.Count; i++)
            slots[i]!.Slot = i;
        framed.RemoveAll(static slot => slot is null);
        for (int i = 0; i < framed.Count; i++)
            framed[i]!.FrameSlot = i;
        firstNew = slots.Count;
    }

    /// <summary>Walks the started components that take frames.</summary>
    public void ForEachStarted(Action<Component> callback) => Walk(framed, framed.Count, callback);

    public void ForEach(Action<Component> callback) => Walk(slots, slots.Count, callback);

    private static void Walk(List<Component?> list, int count, Action<Component> callback)
    {
        for (int i = 0; i < count; i++)
            list[i]?.Call(callback);
    }
}
