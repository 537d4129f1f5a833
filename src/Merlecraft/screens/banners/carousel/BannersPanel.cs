namespace Vantel.Banners;

/// <summary>The carousel at the top of the library: it follows the list of banners, and moves on by itself.</summary>
public sealed partial class BannersPanel : Component
{
    private const float height = Constants.BannerHeight;

    private float h;
    private int bannersAmount;
    private bool inited;
    private BannerBase? lockObj;
    private float lastPropagatedHeight = -1;

    /// <summary>The panel's height has switched between the banner's and 0.</summary>
    public event EventHandler? EvHeghtChanged;

    public required Dots dots { private get; init; }

    public required BannersContainer container { private get; init; }

    /// <summary>Covers the carousel until the first banners are in place.</summary>
    public required Graphic overlay { private get; init; }

    /// <summary>When set, the top safe-area inset is taken off the panel's height.</summary>
    public SceneObject? safeareaRT { private get; init; }

    public required UiGroup bannersCanvasGroup { private get; init; }

    public bool Visible => container.Object.IsLive;

    /// <summary>The name of the current banner; empty while there is none.</summary>
    public string Curr => activeBanners[Current]?.name ?? "";

    private static BannersManager Manager => BannersManager.Instance;

    private bool locked => lockObj is not null;

    public void Init()
    {
        h = height - (safeareaRT is null ? 0 : PositionsHelper.TopSafearea) - PositionsHelper.StatusBar;
        Object.SetSize(Axis.Vertical, h);

        // First, since a cached banner is delivered within the request for it.
        SetInited(true);
        if (Curr == "")
            dots.SetCurrentDot(0);
        OnBannersAmountUpdated();
    }

    public void Deinit()
    {
        if (!inited)
            return;
        SetInited(false);
        Empty();
        Manager.UnloadAll();
    }

    /// <summary>Fades the carousel as it scrolls away. At 0 the strip is switched off.</summary>
    public void SetAlpha(float alpha) => (bannersCanvasGroup.Alpha, container.Object.Active) = (alpha, alpha != 0);

    public void UpdateStatusBar() => OnBannerChanged(Current);

    public void OnBannerUpdated() => UpdateStatusBar();

    protected override void OnActivate()
    {
        Load();
        Run(Countdown());
    }

    protected override void OnDeactivate()
    {
        StopRoutines();
        StopLoading();
    }

    protected override void Release() => Deinit();

    private void SetInited(bool value)
    {
        if (inited == value)
            return;

        inited = value;
        if (value)
        {
            container.EvNext += OnNext;
            container.EvPrevious += OnPrev;
            container.EvCurrentBanner += OnBannerChanged;
            Manager.EvBannerBecomeAvailable += OnBannersAmountUpdated;
            Manager.EvBannersUpdated += OnBannersUpdated;
        }
        else
        {
            container.EvNext -= OnNext;
            container.EvPrevious -= OnPrev;
            container.EvCurrentBanner -= OnBannerChanged;
            Manager.EvBannerBecomeAvailable -= OnBannersAmountUpdated;
            Manager.EvBannersUpdated -= OnBannersUpdated;
        }
    }

    private void OnBannersAmountUpdated()
    {
        bannersAmount = Manager.BannersAmount;
        dots.SetupDots(bannersAmount);
        UpdateBannerPanelSize();
        Load();
    }

    // The countdown needs no restart: it begins anew while the banners load.
    private void OnBannersUpdated()
    {
        Empty();
        Init();
    }

    private void UpdateBannerPanelSize()
    {
        float wanted = bannersAmount == 0 ? 0 : h;
        Object.SetSize(Axis.Vertical, wanted);
        if (lastPropagatedHeight == wanted)
            return;
        lastPropagatedHeight = wanted;
        EvHeghtChanged?.Invoke(this, EventArgs.Empty);
    }

    private void OnBannerChanged(int slot)
    {
        if (!Visible)
            return;

        var color = activeBanners[slot]?.instance.dotsColor;
        if (color is not null)
            dots.SetColor(color.Value);
        StatusBarController.SetLightStyle(color is not var (r, g, b, _) || 0.3f * r + 0.59f * g + 0.11f * b < 0.5f);
    }

    private IEnumerator<Wait> Countdown()
    {
        var start = Time.UtcNow;
        while (true)
        {
            // The mouse that rests over the strip may be on its way to a click, so the banner waits for it too.
            bool held = container.IsBusy || container.IsPointedAt || locked || loading;
            if (held || activeBanners[Current] is not { } shown)
            {
                start = Time.UtcNow;
            }
            else if (activeBanners[Next] is not null && (Time.UtcNow - start).Seconds > shown.config.showDuration)
            {
                // Only whole seconds within a minute count, so a duration of 59 or more holds a banner for good.
                container.OnTimeout();
            }

            yield return Wait.Frame;
        }
    }
}
