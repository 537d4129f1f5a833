namespace Merlecraft.Screens;

/// <summary>A cell that shows a loading animation until its preview has arrived, and then fades that in.</summary>
public abstract class PreviewItemView(PreviewTile tile) : ClickableItemView
{
    private const float LoadDelaySeconds = 0.7f;
    private const float FadeSeconds = 0.3f;
    private static readonly TimeSpan UnnoticedWait = TimeSpan.FromMilliseconds(32);

    private DateTime startLoadingTime;
    private bool loadWithDelay;
    private Routine? delayedLoad;
    private Tween? fade;

    public Image RawImage => previewRawImage.Image;

    protected PreviewRawImage previewRawImage => tile.Preview;

    protected Label debugId => tile.DebugId;

    /// <summary>Set while the grid flies, so that cells which only pass by cost nothing.</summary>
    public void LoadWidthDelay(bool value) => loadWithDelay = value;

    /// <summary>Asks for the preview now, if the cell is waiting to.</summary>
    public void SkipDelay()
    {
        if (CancelDelayedLoad())
            LoadPreview();
    }

    protected abstract void LoadPreview();

    protected override void OnInit()
    {
        ShowNothing();
        tile.LoadingAnimation.Active = true;
        startLoadingTime = Time.UtcNow;
        previewRawImage.EvLoaded += OnPreviewLoaded;
        if (loadWithDelay && Object.IsLive)
            delayedLoad = After(LoadDelaySeconds, SkipDelay);
        else
            LoadPreview();
    }

    protected override void OnDeinitView()
    {
        CancelDelayedLoad();
        ShowNothing();
        previewRawImage.EvLoaded -= OnPreviewLoaded;
        previewRawImage.DeinitPreview();
    }

    // The delay does not survive the closing of the cell's tab.
    protected override void OnActivate() => SkipDelay();

    private bool CancelDelayedLoad()
    {
        var pending = delayedLoad;
        delayedLoad = null;
        pending?.Stop();
        return pending is not null;
    }

    private void ShowNothing()
    {
        fade?.Cancel();
        RawImage.Color = RawImage.Color.WithAlpha(0);
        RawImage.Object.Active = tile.Unreadable.Active = false;
        tile.Background.Active = true;
    }

    private void OnPreviewLoaded()
    {
        debugId.Text = previewRawImage.PreviewId;
        if (RawImage.Texture is null)
        {
            (tile.LoadingAnimation.Active, tile.Unreadable.Active) = (false, true);
            return;
        }

        RawImage.Object.Active = true;
        if (Time.UtcNow - startLoadingTime > UnnoticedWait)
            fade = RawImage.TweenColor(RawImage.Color.WithAlpha(1), FadeSeconds).Then(ShowPreviewAlone);
        else
            ShowPreviewAlone();
    }

    private void ShowPreviewAlone()
    {
        tile.LoadingAnimation.Active = tile.Background.Active = false;
        RawImage.Color = RawImage.Color.WithAlpha(1);
    }
}
