using static Merlecraft.Screens.PreviewLoaderView;

namespace Merlecraft.Screens;

/// <summary>
/// Decides what a tap on a picture means, and leads from it to the coloring screen. It holds one request at a time,
/// and takes no other while a picture is flying in.
/// </summary>
public sealed partial class ShowImageManager : Component
{
    private string currentCategory = "";
    private ImageInfo? currentImage;
    private string? currentSavedImageId;
    private Action? loadingStartedAction;
    private Action? canceledAction;
    private PreviewImageInfo? currentPreviewImageInfo;
    private Action? fromDeepLinkLoadAction;
    private Action? fromDeepLinkCancelAction;

    public static ShowImageManager Instance { get; private set; } = null!;

    /// <summary>Whether a picture is on its way to the coloring screen.</summary>
    public static bool IsOpening => GUISystem.Instance.IsViewShown(ViewKeys.PreviewLoader);

    /// <summary>Where the latest request came from.</summary>
    public MCPlaces cameFrom { get; private set; }

    private static SavedWorksList Works => MainManager.Instance.SavedWorksList;

    /// <summary>The entry for a tile of the library or of the feed.</summary>
    public void PrepareForLoadImage(
        string category,
        ImageInfo imageInfo,
        PreviewImageInfo? previewInfo,
        MCPlaces place,
        Action? loadingStarted = null,
        Action? canceled = null)
    {
        if (IsOpening)
        {
            canceled.SafeInvoke();
            return;
        }

        (currentCategory, currentImage, currentSavedImageId) = (category, imageInfo, null);
        (currentPreviewImageInfo, cameFrom) = (previewInfo, place);
        (loadingStartedAction, canceledAction) = (loadingStarted, canceled);
        StartChecks();
    }

    /// <summary>The entry for a tile of the user's own works.</summary>
    public void PrepareForMyWorkLoadImage(string savedId, PreviewImageInfo? previewInfo)
    {
        if (IsOpening)
            return;

        Reset();
        var work = Works.LoadById(savedId);
        (currentImage, currentSavedImageId) = (work?.ImageInfo, savedId);
        (currentPreviewImageInfo, cameFrom) = (previewInfo, MCPlaces.myWorks);
        if (work is not null)
        {
            StartChecks();
            return;
        }

        // Opening it would fail at every tap, so its sheet offers only the way out.
        currentCategory = Constants.MyWorks;
        ActionSheetWrapper.ShowUnreadableWorkActionSheet(OnSheetAnswered);
    }

    /// <summary>The entry without a tile.</summary>
    public void LoadImage(ImageInfo imageInfo, Action? loadingStarted, Action? canceled) =>
        PrepareForLoadImage("", imageInfo, null, cameFrom, loadingStarted, canceled);

    /// <summary>Opens a picture by its id. One that the catalogue does not know ends the request silently.</summary>
    public void OpenImageFromDeepLink(int imageId, Action? loadAction, Action? cancelAction)
    {
        (fromDeepLinkLoadAction, fromDeepLinkCancelAction) = (loadAction, cancelAction);
        Log.Info("open deep link  " + imageId);
        cameFrom = MCPlaces.deeplink;
        DataManager.Instance.GetImageInfo(imageId, imageInfo =>
        {
            if (imageInfo is not null)
                LoadImage(imageInfo, fromDeepLinkLoadAction, fromDeepLinkCancelAction);
        });
    }

    public void Reset()
    {
        (loadingStartedAction, canceledAction) = (null, null);
        (currentPreviewImageInfo, currentSavedImageId, currentCategory) = (null, null, "");
    }

    /// <summary>Decides on the stored request: refuses it, asks the user what to do, or starts a new work.</summary>
    public void StartChecks()
    {
        if (currentImage is not { } picture)
            return;

        if (!InternetConnection.IsAvailable && !AssetsManager.Instance.CheckLocalAsset(picture.Id))
        {
            DialogToolWrapper.ShowNoInternetDialog("loadImage1");
            canceledAction.SafeInvoke();
        }
        else if (!string.IsNullOrEmpty(currentSavedImageId))
        {
            currentCategory = Constants.MyWorks;
            ActionSheetWrapper.ShowSavedWorkActionSheet(OnSheetAnswered);
        }
        else if (Works.LastSaveOfImageId(picture.Id) is not null)
        {
            ActionSheetWrapper.ShowImagePreviewActionSheet(OnSheetAnswered);
        }
        else
        {
            StartNewWork();
        }
    }

    public void ShareButtonClick() => GUISystemHelper.ShowShare(true, currentSavedImageId);

    protected override void OnWake() => Instance = this;

    private static void TellWorkIsUnreadable() =>
        GUISystemHelper.ShowMessage(LocalizationManager.Instance.GetString("work_unreadable"));

    private void OnSheetAnswered(ActionSheetResult answer)
    {
        switch (answer)
        {
            case ActionSheetResult.New:
                StartNewWork();
                break;
            case ActionSheetResult.Continue:
                ContinueWork();
                break;
            case ActionSheetResult.Share:
                ShareButtonClick();
                break;
            case ActionSheetResult.Delete when currentSavedImageId is { } id:
                AskToDelete(id);
                break;
            default:
                canceledAction.SafeInvoke();
                break;
        }
    }

    private void AskToDelete(string id)
    {
        AnalyticsManager.SendPictureDelete(currentCategory, currentImage?.Id ?? Works.GetImageIdForSavedImageId(id));
        DialogToolWrapper.ShowDeleteDialog(confirmed =>
        {
            if (confirmed && !Works.Delete(id))
                GUISystemHelper.ShowMessage(LocalizationManager.Instance.GetString("work_undeletable"));
        });
    }
}
