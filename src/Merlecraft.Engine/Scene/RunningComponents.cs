namespace Merlecraft.Engine;

/// <summary>The running components in the order in which they began to run; it may change while it is walked.</summary>
internal sealed class RunningComponents
{
    private readonly List<Component?> slots = [];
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
        hasGaps = true;
    }

    /// <summary>Gives newcomers their first frame, and closes the gaps that others left.</summary>
    public void StartNew()
    {
        for (; firstNew < slots.Count; firstNew++)
            slots[firstNew]?.Call(static component => component.Start());
        if (!hasGaps)
            return;

        hasGaps = false;
        slots.RemoveAll(static slot => slot is null);
        for (int i = 0; i < slots.Count; i++)
            slots[i]!.Slot = i;
        firstNew = slots.Count;
    }

    public void ForEachStarted(Action<Component> callback) => Walk(firstNew, callback);

    public void ForEach(Action<Component> callback) => Walk(slots.Count, callback);

    private void Walk(int count, Action<Component> callback)
    {
        for (int i = 0; i < count; i++)
            slots[i]?.Call(callback);
    }
}
