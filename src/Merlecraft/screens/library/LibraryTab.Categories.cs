/*
 * Switches categories at once or with a slide. A drag moves the panel and fills the spare grid
 * with the neighbour; its end, like a tap, leads to AnimateCategorySwitch. That swaps the two grid
 * fields before the slide starts, so from then on categoryList is the incoming grid and
 * categoryListTemp the outgoing one. OnSlideEnded hides the latter and reports that the tab is at
 * rest.
 */
namespace Merlecraft.Screens;

// Going from one category to another, by a tap on the strip or by a drag.
public sealed partial class LibraryTab
{
    /// <summary>
    /// Beyond either end a pull of 40 moves the panel by 10.
    /// </summary>
    private const float ShareFollowedBeyondEnd = 0.25f;

    private bool horizontalDrag;
    private Tween? slide;

    private int CurrentIndex => categories.IndexOf(currentCategory!);

    private float PanelWidth => categoryPanel.Size.X;

    private float PanelX
    {
        get => categoryPanel.AnchoredPosition.X;
        set => categoryPanel.AnchoredPosition = categoryPanel.AnchoredPosition with { X = value };
    }

    public void SetNewCategory(CategoryInfo category, bool withAnimation)
    {
        int index = categories.IndexOf(category);
        if (currentCategory is not { } previous || index < 0)
            return;

        if (withAnimation)
        {
            // The grids have swapped by the next line, so categoryListTemp there is the outgoing
            // grid, set to the place saved for the previous category or to the top.
            AnimateCategorySwitch(index, inOut: true);
            SetPositionForList(categoryListTemp, previous);
            return;
        }

        // The order matters: the position is read before the grid is refilled, and InitCategory
        // still needs the old currentCategory to deal with the plate.
        SavePrevCategoryPosition();
        InitCategory(categoryList, category);
        currentCategory = category;
        SetPositionForList(categoryList, category);
        categoriesList.SetId(index, withEvent: false);
    }

    public override bool OnStartHorizontalDrag(float distance)
    {
        if (currentCategory is null)
            return false;
        horizontalDrag = true;
        slide?.Cancel();
        return true;
    }

    public override void OnHorizontalDrag(float distance)
    {
        if (currentCategory is null)
            return;
        // The product is positive when the finger moves the panel further from the middle.
        bool pullsBeyondEnd = distance * PanelX > 0 && Neighbour(PanelX) == CurrentIndex;
        PanelX += pullsBeyondEnd ? distance * ShareFollowedBeyondEnd : distance;
        InitTempList(Neighbour(PanelX));
    }

    public override void OnFinishHorizontalDrag(float distance)
    {
        horizontalDrag = false;
        if (currentCategory is null)
        {
            PanelX = 0;
            // The menu takes no new drag until it hears this, so it is raised even with nothing to
            // slide.
            OnScrollFinished();
            return;
        }

        // A flick back towards the middle only undoes the drag.
        bool goesOn = Math.Abs(distance) > Constants.DistanceToCountAsASwipe
            ? distance * PanelX > 0
            : Math.Abs(PanelX) > PanelWidth / 2;
        // Released slowly at x = -600 with a width of 1000, the panel is past half and goes on to
        // the next index. At the last category Neighbour returns the current index, so the panel
        // slides back.
        AnimateCategorySwitch(goesOn ? Neighbour(PanelX) : CurrentIndex, inOut: false);
    }

    private void OnCategorySelected(CategoryInfo category) => SetNewCategory(category, withAnimation: true);

    /// <summary>
    /// The category that shows when the panel is moved to an x; the current one at either end of the strip.
    /// </summary>
    private int Neighbour(float x) => Math.Clamp(CurrentIndex - Math.Sign(x), 0, categories.Count - 1);

    private void SavePrevCategoryPosition() => categoriesPositions[currentCategory!] = categoryList.ContentPosition;

    private void InitTempList(int index)
    {
        categoryListTemp.Object.Active = index != CurrentIndex;
        if (index == CurrentIndex)
            return;
        categoryListTemp.SetAnchoredPosition(index > CurrentIndex ? PanelWidth : -PanelWidth);
        InitCategory(categoryListTemp, categories[index]);
        SetPositionForList(categoryListTemp, categories[index]);
    }

    private void AnimateCategorySwitch(int target, bool inOut)
    {
        // Going from index 2 to 4 with width W gives -W. The spare waits at W; then the panel
        // shifts by W and the grids by -W, which leaves the incoming grid at 0 and nothing moved
        // on screen.
        float distance = Math.Sign(CurrentIndex - target) * PanelWidth;
        if (distance != 0)
        {
            SavePrevCategoryPosition();
            InitTempList(target);
            (categoryList, categoryListTemp) = (categoryListTemp, categoryList);
        }

        // The panel and the grids move against each other, so that the slide can end at 0 without a jump before it.
        PanelX -= distance;
        foreach (var grid in Grids)
        {
            grid.SetAnchoredPosition(grid.ContainerPosition + distance);
            grid.SetScrollRectEnabled(false);
            grid.SetTapActive(false);
        }

        currentCategory = categories[target];
        // A tap comes from the strip itself, but after a drag the strip has to be told.
        if (!inOut)
            categoriesList.SetId(target, withEvent: false);
        slide?.Cancel();
        slide = MenuSlide.Start(categoryPanel, 0, inOut).Then(() => OnSlideEnded(changed: distance != 0));
    }

    private void OnSlideEnded(bool changed)
    {
        Array.ForEach(Grids, grid => grid.SetTapActive(true));
        categoryListTemp.Object.Active = false;
        OnScrollFinished();
        if (changed)
        {
            CrossPromoWrapper.ShowCrossPormo("category");
        }

        if (categoryList.ItemsCount == 0 && currentCategory is not null)
            InitCategory(categoryList, currentCategory);
        UpdatePositions(categoryList.ContentPosition);
    }
}
