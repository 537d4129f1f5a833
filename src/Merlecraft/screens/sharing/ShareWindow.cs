namespace Merlecraft.Screens;

/// <summary>
/// The share screen. After coloring it first offers the texture filters, on the coloring screen's own work; from the
/// user's works it goes straight to sharing, on a copy that it never saves.
/// </summary>
public sealed partial class ShareWindow : GUIBaseView
{
    private bool isFromLibrary;
    private SavedWorkData? m_savedWorkData;
    private bool subscribedOnDrag;

    /// <summary>Changes with every show and hide, by which a late answer knows that its showing is over.</summary>
    private int showing;

    public enum States
    {
        filter = 0,
        share = 1,
    }

    public required SceneObject m_content { private get; init; }

    /// <summary>The work on the share panel.</summary>
    public required PreviewRawImage m_raw_image { private get; init; }

    /// <summary>What the share panel shows only after coloring.</summary>
    public required SceneObject m_doneButtons { private get; init; }

    /// <summary>What it shows in their place otherwise.</summary>
    public required SceneObject m_libraryTitle { private get; init; }

    public States State => shareGroup.Active ? States.share : States.filter;

    /// <summary>Whether a step back leaves the screen, rather than returning to the filters.</summary>
    private bool IsOnFirstPage => isFromLibrary || State == States.filter;

    public override void OnBackPressed()
    {
        if (IsOnFirstPage)
            Close();
        else
            SlideTo(States.filter);
    }

    public void OnButtonBackPressed() => OnBackPressed();

    public void Close() => GUISystem.Instance.HideView(ViewKey, ViewParams.Animated);

    public void ReturnToMenu()
    {
        if (!CrossPromo.Opened && !WorkbookManager.Instance.IsTutorial)
            MainManager.Instance.AdsManager.ShowInterIfAvailable(InterstitialPlacement.completed_image);
        if (!isFromLibrary && m_savedWorkData is { } work)
        {
            if (!WorkbookManager.Instance.SaveBeforeLeaving())
                return;

            PlayerPrefsWrapper.CompletedImages++;
            AnalyticsManager.SendGameEnd(
                DataManager.Instance.GetCategoryNameByImageId(work.ImageInfo.Id),
                work.ImageInfo.Id,
                FilterManager.Instance.GetTextureName(work.FilterId),
                (int)work.Time);
        }

        GUISystemHelper.ShowMainMenu(MainMenu.LastTabs);
        TryToShowRateUs("return to menu");
    }

    protected override void OnInit()
    {
        animations!.openAnimation.floatAnimationsParams[0].from = Width;
        animations.closeAnimation.floatAnimationsParams[0].to = Width;
        SetX(shareGroup, Width);
        m_texturesScrollView.OnScaleElement += (index, scale, most) => m_textureFilters[index].Scale(scale, most);
    }

    protected override void OnGuiShown(ViewParams? param)
    {
        EndShowing();
        isFromLibrary = param?.Get<bool>(GUIParams.flag) ?? false;
        (m_doneButtons.Active, m_libraryTitle.Active) = (!isFromLibrary, isFromLibrary);
        if (isFromLibrary)
        {
            OpenSavedWork(param?.Get<string>(GUIParams.imageInfo) ?? "");
        }
        else if (!SetUpFilters())
        {
            // The coloring screen has said why, and the picture stays open there for another try.
            OnClosePressed();
            return;
        }

        SwitchStates(hide: !isFromLibrary, show: isFromLibrary, withAnimation: false);
        Object.Active = true;
        SetDragSubscription(true);
        OnGuiEnabled();
        raycastBlocker.Active = false;
    }

    protected override void OnGuiHidden()
    {
        EndShowing();
        SetDragSubscription(false);
        Object.Active = false;
    }

    protected override void OnGuiEnabled()
    {
        StatusBarController.SetLightStyle(true);
        StatusBarController.ShowStatusBar(true);
    }

    protected override void Release()
    {
        SetDragSubscription(false);
        picture?.Dispose();
    }

    private static void Toast(string key) => GUISystemHelper.ShowMessage(LocalizationManager.Instance.GetString(key));

    private static void TryToShowRateUs(string placement)
    {
        if (!SavedWorkData.TimeToRateUs)
            return;
        Log.Info("try to show rate us because: " + placement);
        RateUsWindow.ShowRateUs();
    }

    private void OpenSavedWork(string id)
    {
        m_raw_image.LoadPreview(id);
        m_savedWorkData = MainManager.Instance.SavedWorksList.LoadById(id);
        Init();
    }

    private void EndShowing()
    {
        showing++;
        CancelSlides();
        (dragging, m_blockButtons.Active, m_savedWorkData) = (false, false, null);
        m_raw_image.DeinitPreview();
        ReleasePicture();
    }

    private void SetDragSubscription(bool subscribed)
    {
        if (subscribed == subscribedOnDrag)
            return;
        subscribedOnDrag = subscribed;
        if (subscribed)
            SwipeDetector.OnWideSwipeDetect += OnSwipeDetect;
        else
            SwipeDetector.OnWideSwipeDetect -= OnSwipeDetect;
    }
}
