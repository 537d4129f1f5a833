/*
 * Fills the strip's slots from the banner cache and rotates them after a slide. Load starts the
 * FillSlots routine, which locks the idle strip, requests what is missing and waits frame by frame
 * for OnBannerLoaded to fill activeBanners. UpdateContainer then places the banners and unlocks
 * the strip. At the end of a slide, OnNext or OnPrev turns the slots, and loads again if a
 * neighbour is out of date.
 */
namespace Vantel.Banners;

// Keeping the three slots filled. Each filled slot holds one link in the banner cache.
public sealed partial class BannersPanel
{
    private const int Previous = 0;
    private const int Current = 1;
    private const int Next = 2;
    private const float OverlayFadeTime = 0.2f;

    private readonly BannerData?[] activeBanners = new BannerData?[3];
    private Routine? loadingRoutine;

    /// <summary>The number of banners that the neighbours of the current one were chosen among.</summary>
    private int amountInSlots;

    private bool loading => loadingRoutine is { IsRunning: true };

    private void Load()
    {
        if (inited && bannersAmount > 0 && Object.IsLive && !loading)
            loadingRoutine = Run(FillSlots());
    }

    private void StopLoading() => loadingRoutine?.Stop();

    private IEnumerator<Wait> FillSlots()
    {
        // Placing banners puts the strip back at zero, so a slide or drag has to end first.
        while (container.IsBusy)
            yield return Wait.EndOfFrame;

        container.Lock(true);
        do
        {
            RequestEmptySlots();
            // Waits at least one frame; a changed bannersAmount also ends the wait, and the
            // neighbours are then chosen anew.
            do
                yield return Wait.EndOfFrame;
            while (amountInSlots == bannersAmount && (IsMissing(Previous) || IsMissing(Current) || IsMissing(Next)));
        }
        while (amountInSlots != bannersAmount);

        UpdateContainer();
    }

    /// <summary>
    /// One banner needs only Current, two need Current and Next, and Previous is needed from three
    /// on.
    /// </summary>
    private bool IsMissing(int slot) =>
        activeBanners[slot] is null && bannersAmount >= slot switch { Current => 1, Next => 2, _ => 3 };

    private void RequestEmptySlots()
    {
        Manager.CancelAllLoadings();

        // A banner that has joined the list may be the new neighbour on either side.
        if (amountInSlots != bannersAmount)
        {
            amountInSlots = bannersAmount;
            UnloadBanner(Previous);
            UnloadBanner(Next);
        }

        if (IsMissing(Current))
            Manager.LoadFirstBanner(data => OnBannerLoaded(Current, data));
        if (IsMissing(Next))
            Manager.LoadBannerNextBanner(Curr, data => OnBannerLoaded(Next, data));
        if (IsMissing(Previous))
            Manager.LoadBannerPrevBanner(Curr, data => OnBannerLoaded(Previous, data));
    }

    private bool OnBannerLoaded(int slot, BannerData data)
    {
        if (!inited)
            return false;

        // Gives back the link that the slot may still hold, before the new one replaces it.
        UnloadBanner(slot);
        data.CheckInstance();
        activeBanners[slot] = data;
        data.instance.EvLock += OnLock;
        data.instance.EvUnlock += OnUnlock;
        return true;
    }

    private void UnloadBanner(int slot)
    {
        if (activeBanners[slot] is not { instance: var banner } data)
            return;

        banner.Object.Active = false;
        banner.EvLock -= OnLock;
        banner.EvUnlock -= OnUnlock;
        // Once unsubscribed, the banner can no longer report its unlock, so a lock it holds is
        // released here.
        OnUnlock(banner, EventArgs.Empty);
        activeBanners[slot] = null;
        Manager.CanBeUnloaded(data);
    }

    private void Empty()
    {
        // The routine stops first, or it could refill the slots; the strip it may have left locked
        // is unlocked by Reset.
        StopLoading();
        for (int slot = 0; slot < activeBanners.Length; slot++)
            UnloadBanner(slot);
        Manager.CancelAllLoadings();
        container.SetBanners(null, null, null);
        container.Reset();
    }

    private void OnLock(object? banner, EventArgs e) => lockObj = banner as BannerBase;

    /// <summary>
    /// Only the banner that holds the lock can clear it.
    /// </summary>
    private void OnUnlock(object? banner, EventArgs e) => lockObj = lockObj == banner ? null : lockObj;

    private void UpdateContainer()
    {
        var current = activeBanners[Current]?.instance;
        container.SetBanners(activeBanners[Previous]?.instance, current, activeBanners[Next]?.instance);
        if (container.Object.Active && GUISystem.Instance.IsViewActive(ViewKeys.MainMenu))
            current?.Showed();
        if (overlay.Object.Active)
            overlay.TweenColor(overlay.Color.WithAlpha(0), OverlayFadeTime).Then(() => overlay.Object.Active = false);
        container.Lock(false);
        UpdateStatusBar();
    }

    private void OnNext()
    {
        dots.Next();
        Turn(ahead: Next, behind: Previous);
    }

    private void OnPrev()
    {
        dots.Prev();
        Turn(ahead: Previous, behind: Next);
    }

    /// <summary>Makes the banner that the strip has slid to the current one.</summary>
    private void Turn(int ahead, int behind)
    {
        var slots = activeBanners;
        // Two banners just swap. Otherwise, sliding on from A, B, C gives B, C, A.
        if (amountInSlots == 2)
            (slots[Current], slots[Next]) = (slots[Next], slots[Current]);
        else
            (slots[behind], slots[Current], slots[ahead]) = (slots[Current], slots[ahead], slots[behind]);

        // With three banners, A really does follow C. With a fourth, D belongs there, so A is
        // unloaded and Load fetches D while the strip stays locked.
        if (amountInSlots > slots.Length)
        {
            UnloadBanner(ahead);
            container.SetBanners(slots[Previous]?.instance, slots[Current]?.instance, slots[Next]?.instance);
            Load();
            UpdateStatusBar();
        }
        else
        {
            UpdateContainer();
        }
    }
}
