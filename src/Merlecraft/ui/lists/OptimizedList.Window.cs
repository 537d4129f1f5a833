/*
 * Keeps a slot and a cell only for entries that are to be shown, and recycles both through
 * separate stacks. A new window first sends the slots outside it to the pool, then gives slots to
 * its entries that have none, and last checks whether another page is wanted. An entry's Showed
 * flag, set and cleared by its slot, prevents it from getting two.
 */
namespace Vantel.OptimizedList;

// The window of entries that are shown, and the pools of slots and cells.
public abstract partial class OptimizedList
{
    /// <summary>Every cell that was ever built, shown or pooled.</summary>
    protected readonly List<ItemView> allViews = [];

    private readonly List<ItemContainer> activeItemContainers = [];
    private readonly Stack<ItemContainer> vacantItemContainers = [];
    private readonly Stack<ItemView> vacantItemViews = [];

    public (int First, int Last) visibleItemsBounds { get; private set; } = NoItems;

    public void UpdateVisibleBounds() => SetNewVisibleItemsBounds(GetVisibleItemsBounds());

    public void HideAllItems() => SetNewVisibleItemsBounds(NoItems);

    public void SetNewVisibleItemsBounds((int First, int Last) window)
    {
        if (ItemsCount == 0)
            window = visibleItemsBounds = NoItems;
        // An empty list makes both sides NoItems, so the call ends here without touching a slot.
        if (window == visibleItemsBounds)
            return;

        visibleItemsBounds = window;
        var records = VisibleItems();
        // Returning comes before showing, so that freed slots serve the new entries: from (3, 8)
        // to (4, 9), entry 9 can take over what entry 3 used. FindAll makes a separate list, which
        // lets ReturnToPool remove from the active one during the loop.
        foreach (var slot in activeItemContainers.FindAll(slot => !records.Contains(slot.ItemContainerData!)))
            ReturnToPool(slot);
        ShowViews(records);

        // Last, since a handler may add a page, or clear the list, before it returns.
        CheckLoadMore(window);
    }

    /// <summary>Gives a slot to each of the entries that has none.</summary>
    public void ShowViews(IEnumerable<ItemContainerData> records)
    {
        // The filter runs lazily, entry by entry, so a record that occurs twice is already marked
        // as shown at its second turn and is skipped.
        foreach (var record in records.Where(record => !record.Showed))
        {
            var slot = TakeSlot();
            slot.InitView(record, TakeView());
            activeItemContainers.Add(slot);
        }
    }

    public void UpdateViews() => activeItemContainers.ForEach(slot => slot.UpdateView());

    /// <summary>
    /// A window of (2, 4) takes the range 2..5, which is entries 2, 3 and 4. NoItems fails the test
    /// on its first index and gives an empty list.
    /// </summary>
    protected List<ItemContainerData> VisibleItems() => visibleItemsBounds is ( >= 0 and var first, var last)
        ? [.. itemsContainerData.Take(first..(last + 1))]
        : [];

    /// <summary>Any one cell, to ask for its size.</summary>
    protected ItemView SampleView()
    {
        // The sample goes into the pool, so a later TakeView can use it and it is not wasted.
        if (allViews.Count == 0)
            vacantItemViews.Push(BuildView());
        return allViews[0];
    }

    private ItemContainer TakeSlot()
    {
        if (!vacantItemContainers.TryPop(out var slot))
        {
            slot = ItemContainerTemplate();
            slot.Object.SetParent(itemsContainer);
            InitItemContainer(slot);
        }

        slot.Object.SetParent(itemsContainer).SiblingIndex = activeItemContainers.Count;
        return slot;
    }

    private ItemView TakeView()
    {
        bool isNew = vacantItemViews.Count == 0;
        var view = isNew ? BuildView() : vacantItemViews.Pop();
        InitItemView(view, isNew);
        return view;
    }

    private ItemView BuildView()
    {
        var view = ItemViewTemplate();
        view.Object.SetParent(objectsPool);
        allViews.Add(view);
        return view;
    }

    private void HideAllSlots()
    {
        // Ends because ReturnToPool removes the slot from the active list each time.
        while (activeItemContainers is [.., var slot])
            ReturnToPool(slot);
    }

    private void Hide(ItemContainerData record)
    {
        if (activeItemContainers.Find(slot => slot.ItemContainerData == record) is { } slot)
            ReturnToPool(slot);
    }

    private void ReturnToPool(ItemContainer slot)
    {
        // By the time DeinitItemView runs, the cell has lost its entry and its data is null. The
        // cell is moved out before its slot is, so the two lie side by side in the pool and can be
        // paired differently next time.
        if (slot.DeinitView() is { } view)
        {
            vacantItemViews.Push(view);
            view.Object.SetParent(objectsPool);
            DeinitItemView(view);
        }

        vacantItemContainers.Push(slot);
        activeItemContainers.Remove(slot);
        slot.Object.SetParent(objectsPool);
    }
}
