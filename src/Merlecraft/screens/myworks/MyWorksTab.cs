/*
 * Keeps a grid of saved work ids in step with the saved works while the menu decides who owns each
 * drag. Opening the tab fills the grid only if it is empty; a removed work is taken out at once,
 * and a restored one marks the grid for a rebuild in a later frame. The grid's own scrolling is
 * enabled when a drag starts and disabled when the scroll ends, at which point the menu is told.
 */
namespace Merlecraft.Screens;

/// <summary>
/// Every saved work in one grid, the latest first. The grid is kept until the menu hides or a work is restored.
/// </summary>
public sealed class MyWorksTab : MainMenuTab
{
    private bool outdated;

    public required PreviewsList myWorksList { get; init; }

    public required SceneObject noWorksBlock { get; init; }

    public required EdgeShadow shadow { get; init; }

    public required SceneObject bg { get; init; }

    public required Func<ItemView> roundTile { get; init; }

    public override bool OnStartVerticalDrag(float distance)
    {
        myWorksList.SetScrollRectEnabled(true);
        return true;
    }

    public override void OnFinishVerticalDrag(float distance)
    {
        // A grid that is still coasting reports later through OnScrolled, so the end of the drag
        // is announced here only if nothing moves.
        if (!myWorksList.Scrolling)
            OnScrollFinished();
    }

    protected override void OnOpened()
    {
        if (!Constants.RoundPreviews)
            bg.Active = true;
        // Zero items means a first opening, a cleared grid or no works at all; each leads to a
        // fresh read of the saves.
        if (myWorksList.ItemsCount == 0)
            UpdateContent();
        myWorksList.SetScrollRectEnabled(false);
        UpdateShadow();
    }

    // Not in mid-scroll: a grid that is cleared then never reports the end of it, which the menu waits for.
    protected override void OnFrame()
    {
        if (!outdated || myWorksList.Scrolling)
            return;
        // Read before Clear, so that the rebuilt grid can return to the same place without
        // animation.
        float position = myWorksList.ContentPosition;
        myWorksList.Clear();
        UpdateContent();
        myWorksList.MoveToPosition(position, withAnimation: false);
    }

    /// <summary>
    /// An empty grid makes the next OnOpened read the saves again.
    /// </summary>
    protected override void OnClear() => myWorksList.Clear();

    protected override void OnActiveTabClick() => myWorksList.MoveToPosition(0);

    protected override void OnSubscribe()
    {
        myWorksList.EvItemTap += OnImageSelected;
        myWorksList.EvMoved += (_, _) => UpdateShadow();
        myWorksList.EvScrolled += OnScrolled;
        SavedWorksList.EvWorkRemoved += OnWorkRemoved;
        SavedWorksList.EvWorkRestored += OnWorkRestored;
    }

    // The grid is destroyed with the tab.
    protected override void OnUnsubscribe()
    {
        SavedWorksList.EvWorkRemoved -= OnWorkRemoved;
        SavedWorksList.EvWorkRestored -= OnWorkRestored;
    }

    private void UpdateContent()
    {
        outdated = false;
        myWorksList.Init(topPadding: 0, Constants.RoundPreviews ? roundTile : null);
        var works = MainManager.Instance.SavedWorksList.GetSaves();
        noWorksBlock.Active = works.Count == 0;
        myWorksList.AddRawData(works, everythingLoaded: true);
    }

    private void OnImageSelected(object? sender, ItemViewEventArgs e)
    {
        var tile = (MyWorkItemView)e.ItemView;
        string id = tile.saveImageId;
        // The descriptor records the tile's place and size as it is created, so the fly-in starts
        // from where the tile lay at the tap.
        ShowImageManager.Instance.PrepareForMyWorkLoadImage(id, new(tile.RawImage.Object, id));
    }

    private void OnWorkRestored(string id) => outdated = true;

    private void OnWorkRemoved(string id)
    {
        // The raw items are the ids themselves, so the id's own Equals serves as the filter.
        myWorksList.RemoveItems(id.Equals);
        noWorksBlock.Active = myWorksList.ItemsCount == 0;
        myWorksList.MoveToPosition(0);
        myWorksList.SetScrollRectEnabled(true);
    }

    private void OnScrolled(object? sender, OptimizedListEventArgs e)
    {
        OnScrollFinished();
        myWorksList.SetScrollRectEnabled(false);
    }

    private void UpdateShadow()
    {
        // A grid with top padding always has the shadow. Otherwise the rounded position decides:
        // 0.4 becomes 0 and hides it, 0.6 becomes 1 and shows it.
        shadow.Shown = !myWorksList.withoutTopPadding || MathF.Round(myWorksList.ContentPosition) > 0;
        if (Constants.RoundPreviews)
            bg.Active = shadow.Shown;
    }
}
