/*
 * Lays category names out in a row from measured widths and works out which of them are in view.
 * UpdateSize readies the measuring label and has the items updated; positions add up the sizes, so
 * sizes must be set first. GetVisibleItemsBounds then compares those positions with the scroll
 * offset. Scrolling and content size changes both lead back to UpdateBounds.
 */
namespace Merlecraft.Screens;

/// <summary>The library's strip of category names, each as wide as its text.</summary>
public sealed partial class CategoriesList : OptimizedList
{
    private const float LayoutRetrySeconds = 0.1f;

    public required ContentSizeFitterWithEvent fitter { get; init; }

    /// <summary>A hidden label that measures the names.</summary>
    public required Label labelForSizes { get; init; }

    /// <summary>What each name gets beyond its width.</summary>
    public required int itemsMargin { get; init; }

    public required Insets padding { get; init; }

    public float spacing { get; init; }

    public required SceneObject bg { get; init; }

    public required EdgeShadow shadow { get; init; }

    private float Scrolled => itemsContainer.AnchoredPosition.X;

    private float ViewWidth => scrollRect.Object.Size.X;

    private float RowHeight => itemsContainer.Parent!.Size.Y;

    public void UpdateBounds() => UpdateVisibleBounds();

    /// <param name="dragging">Keeps the background up, since tiles may pass under the strip during a drag.</param>
    public void SetShadowActive(bool value, bool dragging = false)
    {
        // The dragging flag counts only in a call that changes the shadow. Without round previews
        // the background stays on, as OnAwake left it.
        if (shadow.Shown == value)
            return;
        shadow.Shown = value;
        if (Constants.RoundPreviews)
            bg.Active = value || dragging;
    }

    protected override void OnAwake()
    {
        bg.Active = !Constants.RoundPreviews;
        fitter.onSizeUpdated += OnContentSizeUpdated;
        scrollRect.onValueChanged += _ => UpdateBounds();
        // A drag ends a running move, which would otherwise pull against the finger.
        scrollRect.DragBegan += CancelMove;
    }

    protected override void UpdateSize()
    {
        labelForSizes.Object.Get<FontSwitcher>()?.Init();
        OnItemsUpdated();
    }

    protected override void UpdateContainersSize()
    {
        foreach (var item in itemsContainerData)
        {
            // The width comes from this label and not from the visible one, so a name keeps its
            // slot when its font changes on selection.
            labelForSizes.Text = ((CategoryInfo)item.Data).Name;
            item.Size = new Vector2(labelForSizes.PreferredWidth + itemsMargin, RowHeight);
        }
    }

    protected override void UpdateContainersPosition()
    {
        // With a left padding of 20, no spacing and widths of 100 and 150, the names start at 20
        // and 120.
        float x = padding.Left;
        foreach (var item in itemsContainerData)
        {
            item.Position = new Vector2(x, 0);
            x += item.Size.X + spacing;
        }
    }

    protected override Vector2 GetContentSize() => new(
        Items.Sum(item => item.Size.X) + spacing * (ItemsCount - 1) + padding.Along(Axis.Horizontal), RowHeight);

    protected override (int First, int Last) GetVisibleItemsBounds()
    {
        if (ItemsCount == 0)
            return NoItems;
        // There are entries, yet the content is hardly wider than its padding, so its layout has
        // not caught up. Nothing is shown and the check is repeated shortly. With a padding of 38
        // in all, widths up to 40 count as not ready.
        if (0.95f * itemsContainer.Size.X <= padding.Along(Axis.Horizontal))
        {
            After(LayoutRetrySeconds, UpdateBounds);
            return NoItems;
        }

        // Names 100 wide from 0 on, in a view of 250 scrolled to -120, give 1 to 3: name 0 ends at
        // -20 and name 4 starts at 280. Max covers the case where no name ends inside the view.
        int first = Math.Max(0, itemsContainerData.FindIndex(item => Scrolled + RightEdge(item) > 0));
        int beyond = itemsContainerData.FindIndex(first, item => Scrolled + item.Position.X > ViewWidth);
        return (first, beyond < 0 ? ItemsCount - 1 : Math.Max(first, beyond - 1));
    }

    /// <summary>
    /// Must be matched by the removal in DeinitItemView, or a view used again would report a tap
    /// twice.
    /// </summary>
    protected override void InitItemView(ItemView view, bool isNew) => ((ClickableItemView)view).EvTap += OnItemTap;

    protected override void DeinitItemView(ItemView view) => ((ClickableItemView)view).EvTap -= OnItemTap;

    private static float RightEdge(ItemContainerData item) => item.Position.X + item.Size.X;
}
