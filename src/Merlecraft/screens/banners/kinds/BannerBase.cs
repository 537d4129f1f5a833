namespace Vantel.Banners;

/// <summary>The behaviour of a promo banner: what it shows, and what a tap on it does.</summary>
public abstract class BannerBase : Component
{
    /// <summary>The banner asks the carousel to hold still.</summary>
    public event EventHandler? EvLock;

    public event EventHandler? EvUnlock;

    public BannerConfig config { get; set; } = new();

    /// <summary>Of the page dots over this banner. Its brightness also picks the status bar's style.</summary>
    public Color dotsColor { get; set; }

    public void Init() => OnInit();

    public void Show()
    {
        UpdateView();
        Subscribe();
    }

    public void Hide() => Unsubscribe();

    public void Click() => OnClick();

    public void Lock(bool value) => (value ? EvLock : EvUnlock)?.Invoke(this, EventArgs.Empty);

    /// <summary>The banner has become the current one on a visible menu.</summary>
    public virtual void Showed()
    {
    }

    /// <summary>Once, when the live copy has been made and given its config.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>When the live copy is destroyed, even if it was never shown.</summary>
    protected virtual void OnDeinit()
    {
    }

    protected virtual void UpdateView()
    {
    }

    protected virtual void Subscribe()
    {
    }

    protected virtual void Unsubscribe()
    {
    }

    protected virtual void OnClick()
    {
    }

    protected override void Release() => OnDeinit();
}
