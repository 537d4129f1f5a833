namespace Vantel.OptimizedList;

/// <summary>
/// A list that shows any number of entries with only as many cells as are in sight. It owns the entries, the pools and
/// the paging state; a subclass says where each entry lies and which are visible.
/// </summary>
public abstract partial class OptimizedList : Component
{
    /// <summary>The window in which nothing shows.</summary>
    protected static readonly (int First, int Last) NoItems = (-1, -1);

    protected List<ItemContainerData> itemsContainerData = [];

    /// <summary>The window has reached the last entry, and there may be more.</summary>
    public event EventHandler<OptimizedListEventArgs?>? EvLoadMore;

    public enum State
    {
        everythingLoaded,
        connectionError,
        loading,
        waitingToLoadMore,
    }

    /// <summary>The scroll view's content, with its pivot at the point that the slots are anchored to.</summary>
    public required SceneObject itemsContainer { get; init; }

    public required SmoothScrollRect scrollRect { get; init; }

    /// <summary>The inactive parent of the slots and cells that are not in use.</summary>
    public required SceneObject objectsPool { get; init; }

    public required Func<ItemContainer> ItemContainerTemplate { get; init; }

    public required Func<ItemView> ItemViewTemplate { get; set; }

    public State CurrentState { get; set; }

    public int ItemsCount => itemsContainerData.Count;

    public IReadOnlyList<ItemContainerData> Items => itemsContainerData;

    public void Init(Func<ItemView>? itemViewTemplate = null)
    {
        ItemViewTemplate = itemViewTemplate ?? ItemViewTemplate;
        UpdateSize();
    }

    /// <summary>Appends an entry for each item, and returns those entries.</summary>
    public List<ItemContainerData> AddRawData<T>(IEnumerable<T> items, bool everythingLoaded)
        where T : notnull
    {
        List<ItemContainerData> records = [.. items.Select((item, index) => new ItemContainerData(item, index))];
        AddItems(records, everythingLoaded);
        return records;
    }

    public void AddItems(IEnumerable<ItemContainerData> records, bool everythingLoaded)
    {
        itemsContainerData.AddRange(records);
        CurrentState = everythingLoaded ? State.everythingLoaded : State.waitingToLoadMore;
        OnNewItemsAdded();
        OnItemsUpdated();
        UpdateVisibleBounds();
        CheckLoadMore(visibleItemsBounds);
    }

    /// <summary>Drops an entry. The caller follows with <see cref="OnItemsUpdated"/> and a new window.</summary>
    public void RemoveItemContainerAt(int index)
    {
        if (index < 0 || index >= ItemsCount)
            return;
        Hide(itemsContainerData[index]);
        itemsContainerData.RemoveAt(index);
    }

    public void Clear()
    {
        HideAllItems();

        // Slots that a subclass showed outside the window are not hidden with it.
        HideAllSlots();
        OnItemsUpdated();
        ResetList();
        itemsContainerData = [];
    }

    /// <summary>Numbers and lays out all entries anew.</summary>
    public void OnItemsUpdated()
    {
        for (int i = 0; i < ItemsCount; i++)
            itemsContainerData[i].Index = i;
        UpdateContainersSize();
        UpdateContainersPosition();
        UpdateViews();
        itemsContainer.SizeDelta = GetContentSize();
    }

    /// <summary>
    /// A page has failed to load; it is asked for again when the window next moves onto the last entry.
    /// </summary>
    public void OnNetworkError() => CurrentState = State.connectionError;

    public bool IsWaitingToLoad() => CurrentState is State.connectionError or State.waitingToLoadMore;

    protected sealed override void OnWake()
    {
        scrollRect.onValueChanged += OnScroll;
        OnAwake();
    }

    protected override void OnActivate() => scrollRect.Enabled = true;

    protected override void OnDeactivate()
    {
        scrollRect.Enabled = false;
        StopWatching();
    }

    protected sealed override void OnDestroyed()
    {
        // The subclasses listen to the scroll view too, and none of them outlives the list.
        scrollRect.RemoveValueChangedListeners();
        Clear();
        OnDeinit();
    }

    protected virtual void OnAwake()
    {
    }

    /// <summary>Entries have been appended, and have not been numbered or laid out yet.</summary>
    protected virtual void OnNewItemsAdded()
    {
    }

    /// <summary>A slot has been built.</summary>
    protected virtual void InitItemContainer(ItemContainer container)
    {
    }

    /// <summary>A cell is about to be given an entry.</summary>
    protected virtual void InitItemView(ItemView view, bool isNew)
    {
    }

    /// <summary>A cell is back in the pool.</summary>
    protected virtual void DeinitItemView(ItemView view)
    {
    }

    /// <summary>The first and the last entry to show, or <see cref="NoItems"/>.</summary>
    protected virtual (int First, int Last) GetVisibleItemsBounds() => NoItems;

    protected virtual void UpdateSize()
    {
    }

    protected virtual void UpdateContainersPosition()
    {
    }

    protected virtual void UpdateContainersSize()
    {
    }

    protected virtual Vector2 GetContentSize() => Vector2.Zero;

    protected virtual void OnResetList()
    {
    }

    protected virtual void OnDeinit()
    {
    }

    private void ResetList()
    {
        CurrentState = State.everythingLoaded;
        StopWatching();
        StopScrolling();
        itemsContainer.AnchoredPosition = Vector2.Zero;
        OnResetList();
        StopRoutines();
    }

    private void CheckLoadMore((int First, int Last) window)
    {
        if (window.Last == -1 || window.Last != ItemsCount - 1 || !IsWaitingToLoad() || EvLoadMore is null)
            return;
        CurrentState = State.loading;
        EvLoadMore(this, null);
    }
}
