namespace Merlecraft.UI;

/// <summary>
/// The base of every screen and popup. A view activates its own object in <see cref="OnGuiShown"/> and deactivates it
/// in <see cref="OnGuiHidden"/>.
/// </summary>
public abstract class GUIBaseView : Component
{
    private bool _isSubscribedView;
    private bool _isSubscribedApp;
    private bool animating;

    public required string ViewKey { get; init; }

    public required GUISystem.ViewType ViewType { get; init; }

    /// <summary>Whether a hide destroys the view, so that the next show builds it anew.</summary>
    public bool DestroyOnHide { get; init; }

    /// <summary>
    /// Whether, as a popup, it takes the views below it out of play while it is shown. A toast leaves them working.
    /// </summary>
    public bool Covers { get; init; } = true;

    /// <summary>What a toast over this view sits above, so that it leaves the view's main buttons clear.</summary>
    public SceneObject? ToastShelf { get; init; }

    /// <summary>Whether the ad banner may be on screen while this view is shown.</summary>
    public bool ShowBanner { get; set; }

    /// <summary>True from the start of a show until a hide has completed.</summary>
    public bool IsViewShown { get; private set; }

    /// <summary>False while a popup covers the view.</summary>
    public bool IsViewEnabled { get; private set; }

    protected GUIBaseViewAnimations? animations { get; private set; }

    public void OnRegistered()
    {
        IsViewEnabled = true;
        animations = Object.Get<GUIBaseViewAnimations>();
        OnInit();
    }

    public void ShowGui(ViewParams? param = null)
    {
        SetAppSubscription(true);
        SetViewSubscription(true);
        IsViewShown = true;

        // A view that was on its way out has to be brought back, whether or not the show asks for an animation.
        if (animating || AsksForAnimation(param))
            animations?.ShowWindow();
        if (animating)
            StopClosing();
        OnGuiShown(param);
    }

    public void HideGui(ViewParams? param = null)
    {
        SetAppSubscription(false);
        SetViewSubscription(false);

        // An object that is destroyed would never see the end of its animation.
        if (animations is null || !AsksForAnimation(param) || DestroyOnHide || IsDestroyed)
        {
            CompleteHide();
        }
        else if (!animating)
        {
            animating = true;
            BlockInput(true);
            animations.HideWindow(OnHideAnimationFinished);
        }
    }

    public void OnHideAnimationFinished()
    {
        StopClosing();
        if (IsViewShown)
            CompleteHide();
    }

    public void DisableGui()
    {
        if (!IsViewEnabled)
            return;
        SetViewSubscription(false);
        IsViewEnabled = false;
        OnGuiDisabled();
    }

    public void EnableGui()
    {
        if (IsViewEnabled)
            return;
        SetViewSubscription(true);
        IsViewEnabled = true;
        OnGuiEnabled();
    }

    /// <summary>The back key was pressed while this view is on top.</summary>
    public virtual void OnBackPressed()
    {
    }

    public virtual void OnClosePressed() => GUISystem.Instance.HideView(ViewKey);

    public virtual void UpdateGui(ViewParams? param)
    {
    }

    protected abstract void OnGuiShown(ViewParams? param);

    /// <summary>The last step of a hide, after the close animation if there is one.</summary>
    protected abstract void OnGuiHidden();

    /// <summary>Once, before anything else that the view manager calls.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Listens to what matters while the view is shown and not covered.</summary>
    protected virtual void SubscribeViewEvents()
    {
    }

    protected virtual void UnsubscribeViewEvents()
    {
    }

    /// <summary>Listens to what matters while the view is shown, covered or not.</summary>
    protected virtual void SubscribeAppEvents()
    {
    }

    protected virtual void UnsubscribeAppEvents()
    {
    }

    /// <summary>The popup that covered the view has gone.</summary>
    protected virtual void OnGuiEnabled()
    {
    }

    /// <summary>A popup has covered the view.</summary>
    protected virtual void OnGuiDisabled()
    {
    }

    protected override void OnFirstFrame() => GUISystem.Instance.RegisterView(this);

    private static bool AsksForAnimation(ViewParams? param) => param?.ContainsKey(GUIParams.withAnimation) == true;

    private void StopClosing()
    {
        animating = false;
        BlockInput(false);
    }

    // A view that left the others working while it showed leaves them working while it goes, and leaves alone the
    // block of another that is going.
    private void BlockInput(bool block)
    {
        if (Covers)
            GUISystem.Instance.SetClosing(this, block);
    }

    private void CompleteHide()
    {
        BlockInput(false);
        IsViewShown = false;
        OnGuiHidden();
    }

    private void SetAppSubscription(bool subscribed)
    {
        if (_isSubscribedApp == subscribed)
            return;
        _isSubscribedApp = subscribed;
        if (subscribed)
            SubscribeAppEvents();
        else
            UnsubscribeAppEvents();
    }

    private void SetViewSubscription(bool subscribed)
    {
        if (_isSubscribedView == subscribed)
            return;
        _isSubscribedView = subscribed;
        if (subscribed)
            SubscribeViewEvents();
        else
            UnsubscribeViewEvents();
    }
}
