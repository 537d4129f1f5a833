namespace Merlecraft.Screens;

/// <summary>A grid of preview tiles in a fixed number of columns, sized from its own width.</summary>
public sealed partial class PreviewsList : OptimizedList
{
    private const float LayoutRetrySeconds = 0.1f;

    private GridMetrics layoutGroup;
    private int topPadding;

    public event EventHandler<ItemViewEventArgs>? EvItemTap;

    /// <summary>A tile has changed its entry's data.</summary>
    public event EventHandler<ItemViewEventArgs>? EvItemsNeedUpdate;

    public required ContentSizeFitterWithEvent fitter { get; init; }

    /// <summary>The number of columns.</summary>
    public required int lines { get; init; }

    /// <summary>Leaves out the spacing above the first row.</summary>
    public bool withoutTopPadding { get; init; }

    /// <summary>Spaces round tiles more widely.</summary>
    public bool bigSpacing { get; init; }

    /// <summary>Whether the grid has been laid out at a real width.</summary>
    public bool SizeInited { get; private set; }

    /// <summary>The owner's name for what the grid shows; empty once it is cleared.</summary>
    public string DataName { get; set; } = "";

    public float ContainerPosition => Object.AnchoredPosition.X;

    /// <summary>How far the grid is scrolled: 0 at the top, growing as the content moves up.</summary>
    public float ContentPosition => itemsContainer.AnchoredPosition.Y;

    public float ContentHeight => itemsContainer.Size.Y;

    public float ListHeight => Object.Size.Y;

    public float BottomContentPosition => ContentHeight - ListHeight - ContentPosition;

    public float ItemHeight => layoutGroup.ItemSize.Y;

    public int Spacing => layoutGroup.Spacing;

    private int TopOfFirstRow => withoutTopPadding ? topPadding : topPadding + Spacing;

    public void Init(int topPadding, Func<ItemView>? itemViewTemplate = null)
    {
        UpdateTopPadding(topPadding);
        Init(itemViewTemplate);
    }

    /// <summary>Sets the room above the first row. However few the tiles, that room can be scrolled away.</summary>
    public void UpdateTopPadding(int padding)
    {
        topPadding = padding;
        layoutGroup = layoutGroup with { Top = TopOfFirstRow };
        OnItemsUpdated();
    }

    public void SetAnchoredPosition(float x) => Object.AnchoredPosition = Object.AnchoredPosition with { X = x };

    public void RemoveItems(Func<object, bool> predicate)
    {
        for (int i = ItemsCount - 1; i >= 0; i--)
        {
            if (predicate(Items[i].Data))
                RemoveItemContainerAt(i);
        }

        OnItemsUpdated();
        UpdateVisibleBounds();
        ShowViews(VisibleItems());
    }

    protected override void OnAwake()
    {
        fitter.onSizeUpdated += OnContentSizeUpdated;
        scrollRect.onValueChanged += OnMoved;
        scrollRect.DragBegan += CancelMove;
        EvStartScroll += OnStartScroll;
        EvScrolling += OnScrolling;
        EvScrolled += OnScrolled;
    }

    protected override void OnDeinit() => PreviewsManager.Instance?.UnloadInactive();

    protected override void UpdateSize()
    {
        float width = itemsContainer.Parent!.Size.X;
        if (width == 0)
        {
            After(LayoutRetrySeconds, UpdateSize);
            return;
        }

        SizeInited = true;
        bool wide = bigSpacing && Constants.RoundPreviews;
        int spacing = (int)(width * (wide ? Constants.ListSpacingValueBig : Constants.ListSpacingValue));
        var itemSize = SampleView().GetItemSize((width - spacing * (lines + 1)) / lines);
        layoutGroup = new GridMetrics(lines, itemSize, spacing, Top: 0);
        UpdateTopPadding(topPadding);
        UpdateVisibleBounds();
    }

    protected override void UpdateContainersSize() =>
        itemsContainerData.ForEach(item => item.Size = layoutGroup.ItemSize);

    protected override void UpdateContainersPosition()
    {
        for (int i = 0; SizeInited && i < ItemsCount; i++)
            itemsContainerData[i].Position = layoutGroup.PositionOf(i);
    }

    protected override Vector2 GetContentSize() =>
        Vector2.Max(SizeInited ? layoutGroup.ContentSize(ItemsCount) : default, new(0, ListHeight + topPadding));

    protected override (int First, int Last) GetVisibleItemsBounds() =>
        ItemsCount > 0 && SizeInited ? layoutGroup.Window(ItemsCount, ContentPosition, ListHeight) : NoItems;

    protected override void InitItemView(ItemView view, bool isNew)
    {
        var tile = (PreviewItemView)view;
        tile.EvTap += OnItemTap;
        tile.EvNeedUpdate += OnNeedUpdate;
        tile.SetTapActive(tapactive);
    }

    protected override void DeinitItemView(ItemView view)
    {
        var tile = (PreviewItemView)view;
        tile.EvTap -= OnItemTap;
        tile.EvNeedUpdate -= OnNeedUpdate;
    }

    protected override void OnResetList()
    {
        DataName = "";
        CancelMove();
        ComeToRest();
    }

    private void OnItemTap(object? sender, ItemViewEventArgs e) => EvItemTap?.Invoke(sender, e);

    private void OnNeedUpdate(object? sender, ItemViewEventArgs e) => EvItemsNeedUpdate?.Invoke(sender, e);
}
