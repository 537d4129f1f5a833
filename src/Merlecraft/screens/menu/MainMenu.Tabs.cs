/*
 * Changes the shown tab. SelectWindow treats the active tab as a click and any other as a switch,
 * which goes straight to SettleOn or first through the slide of AnimateTabsSwitch. The slide field
 * doubles as the busy flag: while it is set, a further choice is only queued and drags cannot be
 * subscribed.
 */
namespace Merlecraft.Screens;

// Choosing a tab, and the slide from one to another.
public sealed partial class MainMenu
{
    private const double DoubleClickSeconds = 0.3;
    /// <summary>
    /// Looked up by tab index, so the order has to follow that of the tabs.
    /// </summary>
    private static readonly string[] CrossPromoPlacements = ["library", "myWorks", "inspiration", "settings"];

    private int currentTabId;
    private bool readyForCrossPromo;
    private DateTime lastActiveTabClickDate = DateTime.MinValue;
    private Tween? slide;

    /// <summary>The tab to go on to when the slide has ended; 0 for none, so the library is never queued.</summary>
    private int nextnextTab;

    private bool animating => slide is not null;

    public void SelectWindow(MainMenuTab? tab, bool withAnimation)
    {
        if (tab is null)
            return;
        if (tab.IsActive)
        {
            OnActiveTabSelected(tab);
            return;
        }

        // Comes before the switch because it ends the drag on CurrentTab, which must still be the
        // old tab.
        DropDrag();
        int index = tabsViews.ToList().IndexOf(tab);
        tabButtons.OnViewChanged(tab);
        if (withAnimation)
        {
            AnimateTabsSwitch(index);
        }
        else
        {
            StopSlide();
            SettleOn(index);
        }
    }

    private void OnActiveTabSelected(MainMenuTab tab)
    {
        bool isDouble = (Time.UtcNow - lastActiveTabClickDate).TotalSeconds < DoubleClickSeconds;
        // Forgetting the time after a double click makes taps at 0, 0.2 and 0.4 seconds count as
        // single, double, single.
        lastActiveTabClickDate = isDouble ? DateTime.MinValue : Time.UtcNow;
        if (isDouble)
            tab.TabDoubleClicked();
        else
            tab.ActiveTabClick();
    }

    private void AnimateTabsSwitch(int next)
    {
        next = Math.Clamp(next, 0, tabsViews.Count - 1);
        // A later choice replaces an earlier queued one.
        nextnextTab = animating ? next : 0;
        if (animating)
            return;

        // From tab 0 to tab 2 this is minus one width: the new tab waits one width to the right,
        // and the tab between is skipped.
        float distance = Math.Sign(currentTabId - next) * tabsContainer.Size.X;
        if (distance != 0)
        {
            tabsViews[next].SetActive(true, 0);
            tabsViews[next].SetPosition(-distance);
        }

        UnsubscribeFromDrag();
        slide = MenuSlide.Start(tabsContainer, distance, inOut: true).Then(() =>
        {
            // Read first, because StopSlide resets it. StopSlide in turn precedes SettleOn, whose
            // SubscribeOnDrag does nothing while a slide is set.
            int queued = nextnextTab;
            StopSlide();
            SettleOn(next);
            if (queued != 0)
                AnimateTabsSwitch(queued);
        });
    }

    private void StopSlide()
    {
        slide?.Cancel();
        (slide, nextnextTab) = (null, 0);
        // SettleOn follows and puts the new tab at 0 too, so the picture does not jump.
        tabsContainer.AnchoredPosition = tabsContainer.AnchoredPosition with { X = 0 };
    }

    private void SettleOn(int index)
    {
        currentTabId = index;
        tabButtons.OnViewChanged(CurrentTab);
        foreach (var tab in tabsViews)
            tab.SetActive(tab == CurrentTab, 0);
        CurrentTab.SetPosition(0);
        SubscribeOnDrag();
        OnWindowChanged(index);
    }

    private void OnWindowChanged(int index)
    {
        SaveLastTab();
        CurrentTab.UpdateStatusBar();
        if (readyForCrossPromo && CrossPromoPlacements.ElementAtOrDefault(index) is { } placement)
        {
            CrossPromoWrapper.ShowCrossPormo(placement);
        }
    }
}
