namespace Merlecraft.UI;

/// <summary>Opens the views that take parameters, so that callers need not know their keys.</summary>
public static class GUISystemHelper
{
    public static void ShowMainMenu(MainMenuTabs tabs, bool appStart = false, string imageId = "") =>
        GUISystem.Instance.ShowView(ViewKeys.MainMenu, new()
        {
            [GUIParams.tab] = tabs,
            [GUIParams.flag] = appStart,
            [GUIParams.id] = imageId,
        });

    public static void ShowWorkbook(
        ImageInfo imageinfo,
        SavedWorkData? saveImage,
        string category,
        PreviewLoaderView.PreviewImageInfo? previewInfo,
        bool tutorial) =>
        GUISystem.Instance.ShowView(ViewKeys.Workbook, new()
        {
            [GUIParams.imageInfo] = imageinfo,
            [GUIParams.savedImage] = saveImage,
            [GUIParams.dontHideModuleViews] = 1,
            [GUIParams.category] = category,
            [GUIParams.preview] = previewInfo,
            [GUIParams.flag] = tutorial,
        });

    /// <summary>Opens the share screen on a saved work, or on the work that is open on the coloring screen.</summary>
    public static void ShowShare(bool fromLibriry, string? saveId) =>
        GUISystem.Instance.ShowView(ViewKeys.Share, new()
        {
            [GUIParams.withAnimation] = true,
            [GUIParams.imageInfo] = saveId,
            [GUIParams.flag] = fromLibriry,
        });

    public static void ShowPreviewLoader(PreviewLoaderView.PreviewImageInfo? previewInfo) =>
        GUISystem.Instance.ShowView(ViewKeys.PreviewLoader, new() { [GUIParams.preview] = previewInfo });

    public static void ShowGDPR() => GUISystem.Instance.ShowView(ViewKeys.GDPRAndroid);

    /// <summary>Shows a toast with a text that is already in the user's language.</summary>
    public static void ShowMessage(string text) =>
        GUISystem.Instance.ShowView(ViewKeys.MessagePopup, new()
        {
            [GUIParams.withAnimation] = true,
            [GUIParams.text] = text,
        });
}
