/*
 * Turns a delivered catalogue into the strip and the first grid. OnCategoriesUpdated asks the
 * DataManager for categories and passes them to UpdateContent, which drops what was kept per
 * category, picks one to open and calls SetNewCategory; that comes back to InitCategory to fill
 * the grid. Both dictionaries are keyed by the CategoryInfo objects of the current delivery, so
 * they are emptied together at a rebuild.
 */
namespace Merlecraft.Screens;

// Filling the strip and the grids from the catalogue.
public sealed partial class LibraryTab
{
    /// <summary>Where each category's grid stood when it was left.</summary>
    private readonly Dictionary<CategoryInfo, float> categoriesPositions = [];

    /// <summary>
    /// What AddRawData returned for a category, kept so that opening it again refills a grid
    /// through AddItems.
    /// </summary>
    private readonly Dictionary<CategoryInfo, List<ItemContainerData>> categoriesContainerDatas = [];
    private List<CategoryInfo> categories = [];
    private List<CategoryInfo>? currentUnfilteredCategories;
    private CategoryInfo? currentCategory;
    private bool lastUpdateInternetState;

    public void OnCategoriesUpdated() => DataManager.Instance.GetCategories(info => UpdateContent(info.Categories));

    /// <summary>Builds the library anew, even from the catalogue that it was last built from.</summary>
    public void Reload()
    {
        currentUnfilteredCategories = null;
        OnCategoriesUpdated();
    }

    public void UpdateContent(List<CategoryInfo> delivered)
    {
        BannersManager.Instance.UpdateConfigs();
        bannersPanel.Init();
        bool cameOnline = !lastUpdateInternetState && InternetConnection.IsAvailable;
        // Lists compare by reference here, so a new list with equal contents still rebuilds.
        // Coming online rebuilds even from the same list.
        if (delivered == currentUnfilteredCategories && !cameOnline)
        {
            Array.ForEach(Grids, grid => grid.UpdateVisibleBounds());
            return;
        }

        (lastUpdateInternetState, currentUnfilteredCategories) = (InternetConnection.IsAvailable, delivered);
        categories = LibraryOrder.ShownCategories(delivered);
        categoriesPositions.Clear();
        categoriesContainerDatas.Clear();
        categoryListTemp.Clear();

        // Prefers a category with pictures. When all are empty the first one opens, so null means
        // that there are none at all.
        currentCategory = categories.Find(category => category.Images.Count > 0) ?? categories.FirstOrDefault();
        loadingBlock.Active = false;
        unavailableBlock.Active = currentCategory is null;
        categoriesPanel.Active = categoryPanel.Active = currentCategory is not null;
        if (currentCategory is not null)
        {
            // SetNewCategory returns at once while currentCategory is null, so it has to be set
            // before this.
            InitCategories();
            SetNewCategory(currentCategory, withAnimation: false);
        }

        UpdatePositions(categoryList.ContentPosition);
    }

    private void InitCategories()
    {
        Inited = true;
        categoriesList.Clear();
        categoriesList.Init();
        categoriesList.AddRawData(categories, everythingLoaded: true);
    }

    private void InitCategory(PreviewsList grid, CategoryInfo category)
    {
        // Has to run before the count below, which reads the date that this may store.
        HideAndSaveNewContentPlate(withDelay: false);
        // Both conditions are needed: after a rebuild the grid may still bear the same name, but
        // its records are gone and it must be filled again.
        bool isBuilt = categoriesContainerDatas.TryGetValue(category, out var records);
        if (isBuilt && grid.DataName == category.NameEng)
            return;

        categoryPanel.OffsetMax = categoryPanel.OffsetMax with { Y = -categoriesPanel.Size.Y };
        grid.Clear();
        grid.Init(TopPadding, Constants.RoundPreviews ? roundTile : null);
        grid.DataName = category.NameEng;
        if (records is not null)
        {
            grid.AddItems(records, everythingLoaded: true);
            return;
        }

        var pictures = LibraryOrder.PicturesOf(category);
        categoriesContainerDatas[category] = grid.AddRawData(pictures, everythingLoaded: true);
        // With 4 unseen pictures the grid opens at index 4, the fifth picture; with 0 it stays
        // where it is and no plate appears.
        if (category.NameEng == Constants.New
            && LibraryOrder.CountNewerThan(pictures, PlayerPrefsWrapper.LatestSessionDate) is > 0 and var unseen)
        {
            // A catalogue may arrive while the tab is closed and can run no routine.
            MainManager.Instance.Run(ScrollToItemAfterListInited(grid, unseen, category));
        }
    }

    /// <summary>
    /// Opens the grid at the first picture that the user has seen, under the plate that tells of the others.
    /// </summary>
    private IEnumerator<Wait> ScrollToItemAfterListInited(PreviewsList grid, int index, CategoryInfo category)
    {
        do
            yield return Wait.EndOfFrame;
        while (!grid.SizeInited);

        // During the wait the grid may have been given to another category, or a rebuild may have
        // replaced the category objects.
        if (grid.DataName != category.NameEng || !categories.Contains(category))
            yield break;
        categoriesPositions[category] = grid.ScrollToItem(index);
        UpdatePositions(categoryList.ContentPosition);
        newContentPlate.Show();
    }

    private void HideAndSaveNewContentPlate(bool withDelay)
    {
        // Reads the current category, so callers hide the plate before they change it.
        if (newContentPlate.Shown && CurrentCategoryName == Constants.New)
            PlayerPrefsWrapper.LatestSessionDate = Time.UtcNow;
        newContentPlate.Hide(withDelay);
    }
}
