/*
 * Keeps one category selected and scrolls the strip so that the name next to it can be seen too.
 * Taps and outside callers meet in SetId, which scrolls, then marks the entry, then raises
 * EvItemTap if asked. New content selects its first entry without the event. A scroll in progress
 * is held in move and is cancelled by the next selection, a drag or a reset.
 */
namespace Merlecraft.Screens;

// Selecting a name, and keeping it and its neighbour in view.
public sealed partial class CategoriesList
{
    private const float MoveSeconds = 0.15f;

    private ItemContainerData? selectedContainerData;
    private Tween? move;

    /// <summary>The user has selected a category.</summary>
    public event Action<CategoryInfo>? EvItemTap;

    public void SetId(int index, bool withEvent)
    {
        if (index == selectedContainerData?.Index || index < 0 || index >= ItemsCount)
            return;
        // The scroll direction comes from the old index, so this has to happen before Select
        // replaces it. With nothing selected yet, the strip stays where it is.
        if (selectedContainerData is { } previous)
            CheckOnItemSelected(previous.Index, index, withAnimation: true);
        Select(Items[index]);
        if (withEvent)
            EvItemTap?.Invoke((CategoryInfo)Items[index].Data);
    }

    /// <summary>Scrolls until the name beyond the newly selected one shows in full.</summary>
    public void CheckOnItemSelected(int previous, int next, bool withAnimation)
    {
        CancelMove();
        // Scrolled falls below 0 as the strip moves on. In a view 1000 wide, a neighbour ending at
        // 1200 gives a target of -200, and the end padding is added once that neighbour is the
        // last name.
        if (previous < next && RightEdge(Items[Math.Min(next + 1, ItemsCount - 1)]) is var right
            && right + Scrolled > ViewWidth)
        {
            MoveToPosition(ViewWidth - right - (next >= ItemsCount - 2 ? padding.Right : 0), withAnimation);
        }
        else if (next < previous && Items[Math.Max(next - 1, 0)].Position.X is var left && left + Scrolled < 0)
        {
            MoveToPosition(-left + (next <= 1 ? padding.Right : 0), withAnimation);
        }
    }

    public void MoveToPosition(float x, bool withAnimation)
    {
        StopScrolling();
        if (withAnimation)
            move = itemsContainer.TweenPosition(Axis.Horizontal, x, MoveSeconds).Eased(Ease.InOutSine);
        else
            itemsContainer.AnchoredPosition = itemsContainer.AnchoredPosition with { X = x };
        OnPositionUpdated();
    }

    protected override void OnNewItemsAdded()
    {
        if (ItemsCount > 0)
            Select(Items[0]);
    }

    protected override void OnResetList()
    {
        CancelMove();
        selectedContainerData = null;
    }

    private void Select(ItemContainerData item)
    {
        // Clearing comes first, so selecting the same entry again still leaves it marked.
        selectedContainerData?.IsSelected = false;
        (selectedContainerData, item.IsSelected) = (item, true);
        UpdateViews();
    }

    private void CancelMove() => move?.Cancel();

    private void OnItemTap(object? sender, ItemViewEventArgs e) =>
        SetId(e.ItemContainerData?.Index ?? -1, withEvent: true);

    private void OnContentSizeUpdated()
    {
        UpdateBounds();
        // Starting from 0 makes this a move to the right for any later index, so the selection is
        // brought into view after the widths change.
        if (selectedContainerData is { Index: > 0 and var index })
            CheckOnItemSelected(0, index, withAnimation: false);
    }
}
