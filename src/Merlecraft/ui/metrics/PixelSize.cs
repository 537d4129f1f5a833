namespace Merlecraft.UI;

/// <summary>A spacer that keeps room free for the ad banner, the safe-area insets and the status bar.</summary>
public sealed class PixelSize : Component
{
    private Vector2 m_sizeDelta;
    private Vector2 m_noBannerSizeDelta;

    /// <summary>
    /// Moves an edge instead of setting the height: the lower with <see cref="banner"/>, else the upper.
    /// </summary>
    public bool editPaddings { get; init; }

    public bool banner { get; init; }

    public bool safeAreaTop { get; init; }

    public bool safeAreaBottom { get; init; }

    public bool statusBar { get; init; }

    /// <summary>Applies the measured size, less the banner while the first-run tutorial hides that.</summary>
    public void UpdateVisibility()
    {
        var size = WorkbookManager.Instance is { IsTutorial: true } ? m_noBannerSizeDelta : m_sizeDelta;
        SetSize(size.X, size.Y);
    }

    public void SetSize(float x, float y)
    {
        if (editPaddings && banner)
        {
            Object.OffsetMin = new Vector2(-x, -y);
        }
        else if (editPaddings)
        {
            Object.OffsetMax = new Vector2(-x, -y);
        }
        else if (Object.Get<LayoutHint>() is { } hint)
        {
            hint.FixHeight(y);
            if (Object.Get<StackLayout>() is not null)
                Layout.Arrange(Object);
        }
        else
        {
            Object.SizeDelta = new Vector2(x, y);
        }
    }

    protected override void OnActivate() => After(Wait.Frame, Measure);

    private void Measure()
    {
        float insets = (safeAreaTop ? PositionsHelper.TopSafearea : 0)
            + (statusBar ? PositionsHelper.StatusBar : 0)
            + (safeAreaBottom ? PositionsHelper.BottomSafearea : 0);
        m_noBannerSizeDelta = new Vector2(0, insets);
        m_sizeDelta = new Vector2(0, insets + (banner ? PositionsHelper.BannerHeight : 0));
        UpdateVisibility();
    }
}
