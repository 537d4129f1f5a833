namespace Merlecraft.Screens;

// Vertical scrolling: the banners and the strip move with the grid until the strip sticks at the top.
public sealed partial class LibraryTab
{
    /// <summary>With this share of the banners scrolled away, other categories open without them too.</summary>
    private const float BannerCountsAsHidden = 0.75f;

    private float banenrHeight => bannerPanel.Size.Y;

    private int TopPadding => (int)MathF.Ceiling(banenrHeight);

    public override bool OnStartVerticalDrag(float distance)
    {
        if (currentCategory is null)
            return false;
        HideAndSaveNewContentPlate(withDelay: true);
        categoryList.SetScrollRectEnabled(true);
        return true;
    }

    public override void OnFinishVerticalDrag(float distance)
    {
        if (!categoryList.Scrolling)
            EndScroll();
    }

    public void OnBannerPanelSizeChanged(object? sender, EventArgs e)
    {
        Array.ForEach(Grids, grid => grid.UpdateTopPadding(TopPadding));
        UpdatePositions(categoryList.ContentPosition);
    }

    private void OnCategoryScrolling(object? sender, OptimizedListEventArgs e)
    {
        if (e.List == categoryList)
            UpdatePositions(e.ContainerAnchoredPosition.Y);
    }

    private void OnCategoryScrolled(object? sender, OptimizedListEventArgs e)
    {
        if (e.List != categoryList)
            return;
        SnapBanners();
        EndScroll();
    }

    // The banners come to rest in full or not at all. Snapping to the nearer end would undo a turn of the wheel.
    private void SnapBanners()
    {
        float y = categoryList.ContentPosition, wheel = categoryList.scrollRect.WheelMove.Y;
        if (y != 0 && y < banenrHeight)
        {
            bool hide = wheel != 0 ? wheel > 0 : y >= banenrHeight / 2;
            categoryList.MoveToPosition(hide ? banenrHeight : 0);
        }
    }

    private void ReadyForDrag(object? sender, OptimizedListEventArgs? e) => EndScroll();

    private void EndScroll()
    {
        categoryList.SetScrollRectEnabled(false);
        OnScrollFinished();
    }

    private void SetPositionForList(PreviewsList grid, CategoryInfo category)
    {
        float position = categoryList.ContentPosition >= BannerCountsAsHidden * banenrHeight
            ? Math.Max(banenrHeight, categoriesPositions.GetValueOrDefault(category))
            : 0;
        grid.MoveToPosition(position, withAnimation: false);
        UpdatePositions(position);
    }

    private void UpdatePositions(float y)
    {
        float hidden = Math.Clamp(y, 0, banenrHeight);
        bannerPanel.AnchoredPosition = new Vector2(0, hidden);
        categoriesPanel.AnchoredPosition = new Vector2(0, hidden - banenrHeight);
        categoriesList.SetShadowActive(y > banenrHeight, horizontalDrag);
        bannersPanel.SetAlpha(banenrHeight > 0 ? 1 - hidden / banenrHeight : 0);
        if (IsActive)
            UpdateStatusBar();
    }
}
