namespace Merlecraft.Screens;

/// <summary>
/// The base of the menu's tabs. A tab that accepts a drag owns the gestures until it calls
/// <see cref="OnScrollFinished"/>. Drag distances are in canvas units.
/// </summary>
public class MainMenuTab : Component
{
    private bool subscribed;

    /// <summary>A drag that the tab took, and whatever it set moving, has come to rest.</summary>
    public event EventHandler? EvScrollFinished;

    public required MainMenuTabs tabType { get; init; }

    /// <summary>Whether the tab is shown, or sliding in.</summary>
    public bool IsActive { get; private set; }

    public virtual string WindowTitle => "";

    public void SetActive(bool value, float position)
    {
        if (IsActive == value)
            return;
        SetPosition(position);
        Object.Active = IsActive = value;
        if (value)
        {
            OnOpened();
            SendOpenEvent();
        }
        else
        {
            OnClosed();
        }
    }

    public void SetPosition(float x) => Object.AnchoredPosition = Object.AnchoredPosition with { X = x };

    /// <summary>Makes the tab let go of its content, and closes it.</summary>
    public void Clear()
    {
        OnClear();
        SetActive(false, 0);
    }

    public void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        OnSubscribe();
    }

    public void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        OnUnsubscribe();
    }

    public void TabDoubleClicked() => OnTabDoubleClick();

    public void ActiveTabClick() => OnActiveTabClick();

    public void OnScrollFinished() => EvScrollFinished?.Invoke(this, EventArgs.Empty);

    /// <returns>Whether the tab takes the drag.</returns>
    public virtual bool OnStartVerticalDrag(float distance) => false;

    public virtual void OnFinishVerticalDrag(float distance) => OnScrollFinished();

    /// <returns>Whether the tab takes the drag.</returns>
    public virtual bool OnStartHorizontalDrag(float distance) => false;

    public virtual void OnHorizontalDrag(float distance)
    {
    }

    public virtual void OnFinishHorizontalDrag(float distance) => OnScrollFinished();

    public virtual void UpdateStatusBar() => StatusBarController.SetLightStyle(true);

    protected override void OnWake() => Subscribe();

    protected override void OnDestroyed() => Unsubscribe();

    protected virtual void OnOpened()
    {
    }

    protected virtual void SendOpenEvent()
    {
    }

    protected virtual void OnClosed()
    {
    }

    /// <summary>
    /// Once, before the tab is first opened. What it listens to, it hears whether it is shown or not.
    /// </summary>
    protected virtual void OnSubscribe()
    {
    }

    protected virtual void OnUnsubscribe()
    {
    }

    /// <summary>The menu has been hidden. The tab may never have been opened.</summary>
    protected virtual void OnClear()
    {
    }

    protected virtual void OnTabDoubleClick()
    {
    }

    /// <summary>The tab's button was tapped while the tab was shown.</summary>
    protected virtual void OnActiveTabClick()
    {
    }
}
