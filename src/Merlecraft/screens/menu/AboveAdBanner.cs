namespace Merlecraft.Screens;

/// <summary>
/// Keeps the bottom edge of its object clear of the screen's inset, and of the ad banner while that shows.
/// </summary>
public sealed class AboveAdBanner : Component
{
    protected override void OnActivate() => OnFrame();

    protected override void OnFrame()
    {
        bool showing = MainManager.Instance.AdsManager.BannerShowed;
        float bottom = PositionsHelper.BottomSafearea + (showing ? PositionsHelper.BannerSlotHeight : 0);
        if (Math.Abs(Object.OffsetMin.Y - bottom) > 0.01f)
            Object.OffsetMin = Object.OffsetMin with { Y = bottom };
    }
}
