namespace Merlecraft.Screens;

/// <summary>
/// The library: banners, the category strip and a grid of pictures. A second, spare grid holds the category that a
/// drag or a slide brings in, and the two then change roles.
/// </summary>
public sealed partial class LibraryTab(PreviewsList categoryList, PreviewsList categoryListTemp) : MainMenuTab
{
    private PreviewsList categoryList = categoryList;
    private PreviewsList categoryListTemp = categoryListTemp;

    public required CategoriesList categoriesList { get; init; }

    public required BannersPanel bannersPanel { get; init; }

    /// <summary>The banners' area, whose height they set.</summary>
    public required SceneObject bannerPanel { get; init; }

    public required SceneObject categoriesPanel { get; init; }

    /// <summary>The parent of both grids, which drags and slides move sideways.</summary>
    public required SceneObject categoryPanel { get; init; }

    public required NewContentPlate newContentPlate { get; init; }

    /// <summary>Shown until the catalogue has been delivered.</summary>
    public required SceneObject loadingBlock { get; init; }

    /// <summary>Shown while there is no category to offer.</summary>
    public required SceneObject unavailableBlock { get; init; }

    public required Func<ItemView> roundTile { get; init; }

    /// <summary>Whether the strip has been filled at least once.</summary>
    public bool Inited { get; private set; }

    public PreviewsList ShownGrid => categoryList;

    public string CurrentCategoryName => currentCategory?.NameEng ?? "";

    public override string WindowTitle => LocalizationManager.Instance.GetString("library");

    private PreviewsList[] Grids => [categoryList, categoryListTemp];

    public override void UpdateStatusBar()
    {
        if (!GUISystem.Instance.IsViewShown(ViewKeys.MainMenu))
            return;
        if (bannersPanel.Visible)
            bannersPanel.UpdateStatusBar();
        else
            base.UpdateStatusBar();
    }

    protected override void OnOpened()
    {
        // A catalogue that came while the tab was closed may have filled tiles with works that have changed since.
        OnClosed();
        OnCategoriesUpdated();
        Array.ForEach(Grids, grid => grid.SetScrollRectEnabled(false));

        // The tab may have been closed in the middle of a scroll.
        UpdatePositions(categoryList.ContentPosition);
        SnapBanners();
    }

    protected override void OnClosed() => Array.ForEach(Grids, grid => grid.HideAllItems());

    protected override void OnClear()
    {
        OnClosed();
        bannersPanel.Deinit();
    }

    protected override void OnActiveTabClick()
    {
        categoryList.MoveToPosition(0);
        HideAndSaveNewContentPlate(withDelay: false);
    }

    protected override void OnSubscribe()
    {
        foreach (var grid in Grids)
        {
            grid.EvMoved += OnCategoryScrolling;
            grid.EvScrolled += OnCategoryScrolled;
            grid.EvItemTap += OnImageSelected;
            grid.EvReadyForDrag += ReadyForDrag;
        }

        categoriesList.EvItemTap += OnCategorySelected;
        newContentPlate.EvClick += OnActiveTabClick;
        bannersPanel.EvHeghtChanged += OnBannerPanelSizeChanged;
        DataManager.Instance.EvCategoriesUpdated += OnCategoriesUpdated;
    }

    // All else that the tab listens to is destroyed with it.
    protected override void OnUnsubscribe() => DataManager.Instance.EvCategoriesUpdated -= OnCategoriesUpdated;

    private void OnImageSelected(object? sender, ItemViewEventArgs e)
    {
        if (currentCategory is null || e.ItemView is not CategoryItemView { imageInfo: { } picture } tile)
            return;
        ShowImageManager.Instance.PrepareForLoadImage(
            currentCategory.NameEng, picture, new(tile.RawImage.Object, picture, saved: true), MCPlaces.mainMenu);
    }
}
