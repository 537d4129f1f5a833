/*
 * Carries out the decision made on the stored request, as a new work or a continued one. Both ways
 * run LoadImage, which shows the fly-in, waits for it to end, and then starts the workbook or
 * abandons the request.
 */
namespace Merlecraft.Screens;

// From the decision to the coloring screen: the fly-in, and beside it the interstitial.
public sealed partial class ShowImageManager
{
    private const float InterstitialDelay = 0.1f;

    private static void ShowInterstitial()
    {
        // A total of 0 or 1 shows no interstitial; it takes at least 2.
        if (Works.TotalImages > 1)
            MainManager.Instance.AdsManager.ShowInterIfAvailable(InterstitialPlacement.open_image);
    }

    private void StartNewWork()
    {
        if (!currentImage!.Video)
            ShowInterstitial();
        Run(LoadImage(saved: false, currentPreviewImageInfo));
    }

    private void ContinueWork()
    {
        Run(LoadImage(saved: true, currentPreviewImageInfo));
        After(InterstitialDelay, ShowInterstitial);
    }

    private IEnumerator<Wait> LoadImage(bool saved, PreviewLoaderView.PreviewImageInfo? previewInfo)
    {
        var picture = currentImage!;
        loadingStartedAction.SafeInvoke();
        GUISystemHelper.ShowPreviewLoader(previewInfo);
        yield return Wait.RealSeconds(Constants.PreloaderAnimationDuration);

        // A workbook that is still open must save first; if it cannot, the request ends here and
        // that workbook is not replaced.
        if (GUISystem.Instance.IsViewShown(ViewKeys.Workbook) && !WorkbookManager.Instance.SaveBeforeLeaving())
        {
            Abandon();
            yield break;
        }

        // The tapped work wins over the picture's latest save. A new work leaves the id null, and
        // so does a picture without saves, which then starts afresh.
        string? workId = saved ? currentSavedImageId ?? Works.LastSaveOfImageId(picture.Id) : null;
        if (string.IsNullOrEmpty(workId))
        {
            MainManager.Instance.StartWorkbook(picture, currentCategory, previewInfo);
        }
        else if (Works.LoadById(workId) is { } work)
        {
            MainManager.Instance.StartWorkbook(work, previewInfo);
        }
        else
        {
            Abandon();
            TellWorkIsUnreadable();
        }
    }

    private void Abandon()
    {
        GUISystem.Instance.HideView(ViewKeys.PreviewLoader);
        canceledAction.SafeInvoke();
    }
}
