namespace Merlecraft.Screens;

// Loading the two lists, page by page.
public sealed partial class InspirationTab
{
    private readonly InspirationTabInfo[] tabsInfo = [new(), new()];

    /// <summary>Whether the last request for a page failed.</summary>
    private bool serverError;

    /// <summary>The dialog shows at most once for each opening, and never while the tab is closed.</summary>
    private bool showedConnectionError;

    private InspirationTabInfo StateOf(InspirationTabs tab) => tabsInfo[(int)tab];

    private void LoadWhatIsMissing()
    {
        if (!InternetConnection.IsAvailable)
        {
            Log.Info("INSPI SHOW ERROR");
            ShowConnectionError();
            foreach (var page in pages.Where(page => !page.Empty.Active))
                page.ShowWhileEmpty(page.Failed);
            return;
        }

        if (!inited)
        {
            inited = true;
            PageOf(InspirationTabs.All).ShowWhileEmpty(PageOf(InspirationTabs.All).Loading);
            SwitchTab(InspirationTabs.All);
        }
        else if (serverError || PageOf(currentTab).Failed.Active)
        {
            OnLoadMore(currentTab);
        }

        if (IsLoggedIn)
            LoadIfEmpty(InspirationTabs.Follow);
    }

    private void LoadIfEmpty(InspirationTabs tab)
    {
        if (StateOf(tab).infos.Count == 0)
            OnLoadMore(tab);
    }

    private void OnLoadMore(InspirationTabs tab)
    {
        var (state, shown) = (StateOf(tab), PageOf(tab));
        if (state.IsLoading || (tab == InspirationTabs.Follow && !IsLoggedIn))
            return;

        (serverError, state.IsLoading) = (false, true);
        if (!shown.Empty.Active)
            shown.ShowWhileEmpty(shown.Loading);

        int resets = state.Resets;
        if (tab == InspirationTabs.Follow)
            DataManager.Instance.GetInspirationListFollow(state.page, OnAnswer);
        else
            DataManager.Instance.GetInspirationList(state.page, OnAnswer);

        void OnAnswer(InspirationsInfo? content)
        {
            if (IsDestroyed || state.Resets != resets)
                return;
            state.IsLoading = false;
            if (content is null)
                OnLoadFailed(shown);
            else
                OnInspirationsLoaded(tab, content);
        }
    }

    private void OnInspirationsLoaded(InspirationTabs tab, InspirationsInfo content)
    {
        var (state, shown) = (StateOf(tab), PageOf(tab));

        // Pages count from the newest work, so one that was published meanwhile pushes a held work onto this page.
        var works = content.Inspirations.Where(work => state.Find(work.Id) is null).Select(SharedRecordOf).ToList();
        state.infos.AddRange(works);

        // The list may ask for the next page before it returns. An empty list stays on its first, to be asked again.
        bool isPastTheEnd = content.Inspirations.Count == 0;
        if (!isPastTheEnd)
            state.page++;
        if (shown.List.ItemsCount == 0)
            shown.List.Init(topPadding: 0);
        shown.List.AddRawData(works, everythingLoaded: isPastTheEnd);
        shown.ShowWhileEmpty(shown.Empty);
    }

    /// <summary>A work that is in both lists has one record, so a like in one of them counts in the other.</summary>
    private InspirationInfo SharedRecordOf(InspirationInfo received)
    {
        var held = AllWorks.FirstOrDefault(work => work.Id == received.Id) ?? received;
        held.Rating = Math.Max(held.Rating, received.Rating);
        held.Follow |= received.Follow;
        return held;
    }

    private void OnLoadFailed(FeedPage shown)
    {
        serverError = true;
        ShowConnectionError();
        inspirationList.OnNetworkError();
        followList.OnNetworkError();
        shown.ShowWhileEmpty(shown.Failed);
    }

    /// <summary>Pages that came before a login do not say whom the user follows, so they are asked for again.</summary>
    private void LearnWhoIsFollowed()
    {
        var user = FacebookWrapper.Instance.Me;
        for (int page = 0; page < StateOf(InspirationTabs.All).page; page++)
        {
            DataManager.Instance.GetInspirationList(page, content =>
            {
                if (content is null || IsDestroyed || user != FacebookWrapper.Instance.Me)
                    return;
                var followed = content.Inspirations.Where(work => work.Follow).Select(work => work.FbId).ToHashSet();
                foreach (var work in AllWorks)
                    work.Follow |= followed.Contains(work.FbId);
                UpdateViews();
            });
        }
    }

    private void ResetList(InspirationTabs tab)
    {
        var shown = PageOf(tab);
        bool wasScrolling = shown.List.Scrolling;
        StateOf(tab).Reset();
        shown.List.Clear();
        shown.ShowWhileEmpty(shown.Loading);

        // A list that is cleared in mid-scroll never reports the end of it, which the menu waits for.
        if (wasScrolling)
            OnScrollFinished();
    }

    private void ShowConnectionError()
    {
        if (showedConnectionError)
            return;
        showedConnectionError = true;
        DialogToolWrapper.ShowNoInternetDialog("inspritationList", DataManager.Instance.ServerErrorMessage);
    }
}
