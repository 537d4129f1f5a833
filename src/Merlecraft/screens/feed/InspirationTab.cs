/*
 * Ties the feed's two lists to the menu, the login state and the user's actions. Opening the tab
 * refreshes the views and loads what is missing; clearing it returns to an empty All list. Events
 * from the lists and from FacebookWrapper arrive through handlers attached in OnSubscribe, which
 * mostly change the work records and then call UpdateViews. The records, the page states and the
 * current tab are shared with the parts of the class that load pages and slide between them.
 */
namespace Merlecraft.Screens;

/// <summary>
/// The community feed: all published works and, for a user who is logged in, those of the authors they follow. This
/// file holds the tab's life and what it listens to.
/// </summary>
public sealed partial class InspirationTab : MainMenuTab
{
    private const string Category = "inspirationTab";

    private EventsManager? eventsManager;
    /// <summary>
    /// False until the first load begins with a connection, and again after OnClear.
    /// </summary>
    private bool inited;

    /// <summary>In the order of <see cref="InspirationTabs"/>.</summary>
    public required IReadOnlyList<FeedPage> pages { get; init; }

    public required FeedSwitcher switcher { get; init; }

    public required EdgeShadow shadow { get; init; }

    public PreviewsList inspirationList => pages[(int)InspirationTabs.All].List;

    public PreviewsList followList => pages[(int)InspirationTabs.Follow].List;

    private static bool IsLoggedIn => FacebookWrapper.Instance.IsLoggedIn;

    /// <summary>
    /// Evaluated afresh on each use. A work in both lists comes up twice, as the same record.
    /// </summary>
    private IEnumerable<InspirationInfo> AllWorks => tabsInfo.SelectMany(state => state.infos);

    /// <summary>Asks again for what could not be loaded. The page's own notice tells of another failure.</summary>
    public void RetryClick()
    {
        // Makes LoadWhatIsMissing request the current list again even if its failure notice is not
        // showing; OnLoadMore then clears the flag.
        serverError = true;
        LoadWhatIsMissing();
    }

    public override bool OnStartVerticalDrag(float distance)
    {
        SetScrollingEnabled(true);
        return true;
    }

    public override void OnFinishVerticalDrag(float distance)
    {
        // If a list is still moving, OnScrolled reports the end later; otherwise it is reported
        // here.
        if (!inspirationList.Scrolling && !followList.Scrolling)
            OnScrollFinished();
    }

    protected override void OnOpened()
    {
        // Must come before LoadWhatIsMissing, which may show the dialog.
        showedConnectionError = false;
        UpdateSwitcherVisibility();
        UpdateViews();
        UpdateShadow();
        SetScrollingEnabled(false);
        LoadWhatIsMissing();
    }

    protected override void OnClosed()
    {
        InspirationPreviewManager.Instance.UnloadInactive();
        // Counts the dialog as shown, so a request that fails after closing does not raise it.
        showedConnectionError = true;
    }

    protected override void OnClear()
    {
        // Sliding stops first, which makes All current. The resets then cause answers still on
        // their way to be ignored, and clearing inited makes the next opening load from the start.
        StopSliding();
        ResetList(InspirationTabs.All);
        ResetList(InspirationTabs.Follow);
        inited = false;
    }

    protected override void OnActiveTabClick() => PageOf(currentTab).List.MoveToPosition(0);

    protected override void OnSubscribe()
    {
        foreach (var tab in Enum.GetValues<InspirationTabs>())
        {
            var list = PageOf(tab).List;
            list.EvItemTap += OnImageSelected;
            // Each pass of the loop has its own tab variable, so each list asks for its own pages.
            list.EvLoadMore += (_, _) => OnLoadMore(tab);
            list.EvItemsNeedUpdate += OnUpdateItems;
            list.EvScrolled += OnScrolled;
        }

        inspirationList.EvMoved += (_, _) => UpdateShadow();
        FacebookWrapper.Instance.OnFbLoggedIn += OnLoggedIn;
        FacebookWrapper.Instance.OnFbLoggedOut += OnLoggedOut;
        // Kept in a field so that OnUnsubscribe detaches from the same object. It is null if the
        // stage has none.
        eventsManager = Object.Stage.Root.AllBelow<EventsManager>().FirstOrDefault();
        eventsManager?.ChangeConnection += OnChangeConnection;
    }

    // The lists are destroyed with the tab.
    protected override void OnUnsubscribe()
    {
        FacebookWrapper.Instance.OnFbLoggedIn -= OnLoggedIn;
        FacebookWrapper.Instance.OnFbLoggedOut -= OnLoggedOut;
        eventsManager?.ChangeConnection -= OnChangeConnection;
    }

    // The catalogue may have learnt of the picture since the cell was built.
    private static void OnImageSelected(object? sender, ItemViewEventArgs e)
    {
        // A tap does nothing if the cell holds no work or the catalogue does not know its picture.
        if (e.ItemView is not InspirationItemView { m_inspirationInfo: { } work } cell
            || DataManager.Instance.GetImageInfo(work.ImageId) is not { } picture)
            return;
        var tile = new PreviewLoaderView.PreviewImageInfo(cell.RawImage.Object, work.Id);
        ShowImageManager.Instance.PrepareForLoadImage(Category, picture, tile, MCPlaces.inspiration);
    }

    private FeedPage PageOf(InspirationTabs tab) => pages[(int)tab];

    private void OnChangeConnection(bool isAvailable)
    {
        if (!inited)
            Log.Info("ON CHANGE INET STATUS");
    }

    private void OnScrolled(object? sender, OptimizedListEventArgs e)
    {
        OnScrollFinished();
        SetScrollingEnabled(false);
    }

    /// <summary>The user has followed or unfollowed the author of a work.</summary>
    private void OnUpdateItems(object? sender, ItemViewEventArgs e)
    {
        var changed = (InspirationInfo)e.ItemContainerData!.Data;
        // The followed authors have changed, so the Follow list is out of date. It is requested at
        // once only when it is current; otherwise it stays empty, and switching to it loads it.
        // The other works by this author then take over the new state.
        ResetList(InspirationTabs.Follow);
        if (currentTab == InspirationTabs.Follow)
            OnLoadMore(InspirationTabs.Follow);
        foreach (var work in AllWorks.Where(work => work.FbId == changed.FbId))
            work.Follow = changed.Follow;
        UpdateViews();
    }

    private void OnLoggedIn()
    {
        UpdateSwitcherVisibility();
        UpdateViews();
        // Before the first load there are no pages to correct, and that load fetches the Follow
        // list itself.
        if (!inited)
            return;
        LoadIfEmpty(InspirationTabs.Follow);
        LearnWhoIsFollowed();
    }

    private void OnLoggedOut()
    {
        // A slide under way may be heading for Follow, so All is queued behind it even when All is
        // still current.
        if (currentTab == InspirationTabs.Follow || animating)
            SwitchTab(InspirationTabs.All);
        ResetList(InspirationTabs.Follow);
        // These marks belong to the user who has left, while the works in the All list stay.
        foreach (var work in AllWorks)
            work.Follow = work.Rated = work.JustLiked = false;
        UpdateSwitcherVisibility();
        UpdateViews();
    }

    private void UpdateSwitcherVisibility()
    {
        switcher.Mark(currentTab, withAnimation: false);
        switcher.ShowButtons(IsLoggedIn);
    }

    /// <summary>
    /// Hidden only when the All list has no top padding and is not scrolled down: position 0 hides
    /// it, position 1 shows it.
    /// </summary>
    private void UpdateShadow() =>
        shadow.Shown = !inspirationList.withoutTopPadding || inspirationList.ContentPosition > 0;

    private void UpdateViews()
    {
        inspirationList.UpdateViews();
        followList.UpdateViews();
    }

    private void SetScrollingEnabled(bool value)
    {
        inspirationList.SetScrollRectEnabled(value);
        followList.SetScrollRectEnabled(value);
    }
}
