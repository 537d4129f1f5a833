namespace Merlecraft.Coloring;

public sealed partial class WorkbookManager
{
    private bool warnedOfFailedSave;

    public void BackButtonClick()
    {
        if (!CrossPromo.Opened && !IsTutorial)
            MainManager.Instance.AdsManager.ShowInterIfAvailable(InterstitialPlacement.close_workbook);
        CheckAndRemoveEmptyImage();
        if ((m_savedWorkData is not null || m_currentStep != 0) && !SaveBeforeLeaving())
            return;

        if (!IsTutorial)
        {
            AnalyticsManager.SendGameQuit(
                CatalogueCategory, m_imageInfo.Id, m_savedWorkData?.Percent ?? -1, (int?)m_savedWorkData?.Time ?? -1);
        }

        GUISystemHelper.ShowMainMenu(MainMenu.LastTabs);
        GUISystem.Instance.HideView(ViewKeys.PreviewLoader);
        if (SavedWorkData.TimeToRateUs)
            RateUsWindow.ShowRateUs();
    }

    public void MenuButtonClick()
    {
        if (SaveBeforeLeaving())
            GUISystemHelper.ShowMainMenu(MainMenuTabs.Library);
    }

    /// <summary>The done button: it ends the tutorial, and otherwise leads to the share screen, which saves.</summary>
    public void ShareButtonClick()
    {
        if (IsTutorial)
            EndTutorial(skipped: false);
        else if (IsPictureShown)
            GUISystemHelper.ShowShare(false, null);
    }

    public void SkipTutorial()
    {
        if (IsTutorial)
            EndTutorial(skipped: true);
    }

    /// <summary>Deletes a new work that has been saved, say by the share screen, but has no step in effect.</summary>
    public void CheckAndRemoveEmptyImage()
    {
        // A closed picture has no history left, which does not make its work empty.
        if (Picture is null || !m_newImage || m_savedWorkData is null || m_currentStep != 0)
            return;
        MainManager.Instance.SavedWorksList.Delete(m_savedWorkData.Id);
        m_savedWorkData = null;
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused)
            return;
        CheckAndRemoveEmptyImage();
        if ((m_newImage && m_currentStep == 0) || IsTutorial)
            return;
        SaveWork(force: false);
        MainManager.Instance.SavedWorksList.Save();
    }

    private void EndTutorial(bool skipped)
    {
        PlayerPrefsWrapper.TutorialShowed = true;
        AnalyticsManager.SendTutor(skipped ? TutorialWindow.TutorAction.skip : TutorialWindow.TutorAction.complete);
        BackButtonClick();
    }

    /// <summary>
    /// Whether the screen may close. The first failed save keeps it open, so that the user can make room.
    /// </summary>
    public bool SaveBeforeLeaving()
    {
        SaveWork(force: false);
        bool leave = !LastSaveFailed || warnedOfFailedSave;
        warnedOfFailedSave = LastSaveFailed;
        return leave;
    }
}
