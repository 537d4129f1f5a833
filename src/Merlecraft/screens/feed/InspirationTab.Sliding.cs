/*
 * Moves a panel that holds both lists side by side, and keeps the current tab, the switcher and
 * the visible page in step with it. A click and the end of a drag both lead to
 * AnimateCategorySwitch, which shows both pages, blocks taps and starts the slide. When the slide
 * ends, SettleOn records the new tab and hides the other page. A switch requested in the meantime
 * is queued and runs after that.
 */
namespace Merlecraft.Screens;

// Going from one list to the other, by a button or by a sideways drag.
public sealed partial class InspirationTab
{
    /// <summary>How much of the finger's movement the panel follows beyond its ends.</summary>
    private const float Resistance = 0.25f;

    /// <summary>
    /// Set from the start of a slide until SettleOn, and so the test for whether one is running.
    /// </summary>
    private Tween? slide;
    /// <summary>
    /// Holds one target only: a later request during the same slide replaces an earlier one.
    /// </summary>
    private InspirationTabs? nextnextCategory;
    private bool dragging;

    /// <summary>Holds both pages: at x = 0 it shows All, and at minus its width Follow.</summary>
    public required SceneObject categoryPanel { get; init; }

    /// <summary>
    /// Changes only in SettleOn, so during a slide it still names the list being left.
    /// </summary>
    public InspirationTabs currentTab { get; private set; }

    private bool animating => slide is not null;

    private float PanelWidth => categoryPanel.Size.X;

    private float PanelX
    {
        get => categoryPanel.AnchoredPosition.X;
        set => categoryPanel.AnchoredPosition = categoryPanel.AnchoredPosition with { X = value };
    }

    public void AllTabClick() => OnTabClick(InspirationTabs.All);

    public void FollowTabClick() => OnTabClick(InspirationTabs.Follow);

    public override bool OnStartHorizontalDrag(float distance)
    {
        if (!IsLoggedIn || animating)
            return false;
        // Aligned before both pages show, so the hidden list does not jump in sight.
        AlignOtherList();
        ShowBothLists();
        return dragging = true;
    }

    public override void OnHorizontalDrag(float distance)
    {
        // With All current and the panel at x = 10, a movement of 20 to the right adds only 5.
        // Movement back towards the other list is followed in full.
        bool isPastAnEnd = currentTab == InspirationTabs.All
            ? distance > 0 && PanelX > 0
            : distance < 0 && PanelX < -PanelWidth;
        PanelX += isPastAnEnd ? distance * Resistance : distance;
    }

    public override void OnFinishHorizontalDrag(float distance)
    {
        if (!dragging)
            return;
        dragging = false;
        // A long enough drag decides by its direction, a shorter one by the nearer page: with a
        // width of 1000, x = -600 goes to Follow and x = -400 back to All.
        bool isSwipe = Math.Abs(distance) > Constants.DistanceToCountAsASwipe;
        bool toFollow = isSwipe ? distance < 0 : PanelX < -PanelWidth / 2;
        AnimateCategorySwitch(toFollow ? InspirationTabs.Follow : InspirationTabs.All, inOut: false);
    }

    /// <summary>Where the top of the row at a list's upper edge lies.</summary>
    private static float RowStart(PreviewsList list)
    {
        // With a pitch of 500, a position of 1230 gives 1000. A negative position gives 0, and so
        // does a pitch of 0, which would otherwise be a divisor.
        float pitch = list.ItemHeight + list.Spacing;
        return pitch > 0 ? pitch * Math.Max(0, MathF.Floor(list.ContentPosition / pitch)) : 0;
    }

    private void OnTabClick(InspirationTabs tab)
    {
        // During a slide a click on the current tab still counts, since it asks to come back.
        if (tab == currentTab && !animating)
            return;
        if (!animating)
            AlignOtherList();
        inspirationList.StopScrolling();
        SwitchTab(tab);
    }

    private void SwitchTab(InspirationTabs target) => AnimateCategorySwitch(target, inOut: true);

    private void AnimateCategorySwitch(InspirationTabs target, bool inOut)
    {
        if (animating)
        {
            nextnextCategory = target;
            return;
        }

        ShowBothLists();
        SetTapsActive(false);
        slide = MenuSlide.Start(categoryPanel, -(int)target * PanelWidth, inOut).Then(() =>
        {
            // Read before SettleOn, which clears it. SettleOn must in turn run before the queued
            // switch, or that would find a slide still running and only queue itself again.
            var queued = nextnextCategory;
            SettleOn(target);
            if (inited)
                LoadIfEmpty(target);
            OnScrollFinished();
            if (queued is { } next)
                SwitchTab(next);
        });
    }

    private void StopSliding()
    {
        // The panel is put back by hand, because SettleOn does not move it.
        slide?.Cancel();
        (dragging, PanelX) = (false, 0);
        SettleOn(InspirationTabs.All);
    }

    private void SettleOn(InspirationTabs tab)
    {
        (currentTab, slide, nextnextCategory) = (tab, null, null);
        SetTapsActive(true);
        switcher.Mark(tab, withAnimation: true);
        foreach (var page in pages)
            page.Root.Active = page == PageOf(tab);
    }

    /// <summary>The hidden list keeps its row and takes the shown one's offset in the row, so they line up.</summary>
    private void AlignOtherList()
    {
        var (source, target) = currentTab == InspirationTabs.All
            ? (inspirationList, followList)
            : (followList, inspirationList);
        if (target.ItemsCount <= 1)
            return;
        // With a pitch of 500 in both lists, a source at 1230 and a target at 2100 give 230 + 2000
        // = 2230. The cap keeps the target from going beyond its last screenful.
        float position = source.ContentPosition - RowStart(source) + RowStart(target);
        target.MoveToPosition(Math.Min(position, target.ContentHeight - target.ListHeight), withAnimation: false);
    }

    private void ShowBothLists()
    {
        foreach (var page in pages)
            page.Root.Active = true;
        UpdateViews();
    }

    private void SetTapsActive(bool value)
    {
        inspirationList.SetTapActive(value);
        followList.SetTapActive(value);
    }
}
