namespace Merlecraft.UI;

/// <summary>The template of every view that is built when it is first shown.</summary>
public static class ViewTemplates
{
    /// <summary>By the view's key. Each gives a view on the root of a tree that has no parent yet.</summary>
    public static Dictionary<string, Func<GUIBaseView>> Builders { get; } = new()
    {
        [ViewKeys.MainMenu] = MainMenuTemplate.Build,
        [ViewKeys.GDPRAndroid] = GDPRViewTemplate.Build,
        [ViewKeys.ResetProgress] = ResetProgressViewTemplate.Build,
        [ViewKeys.RateUs] = RateUsViewTemplate.Build,
        [ViewKeys.WatchVideo] = WatchVideoViewTemplate.Build,
        [ViewKeys.MessagePopup] = MessagePopupTemplate.Build,
        [ViewKeys.Share] = ShareWindowTemplate.Build,
        [ViewKeys.PreviewLoader] = PreviewLoaderViewTemplate.Build,
        [ViewKeys.Tutorial] = TutorialWindowTemplate.Build,
        [ViewKeys.Workbook] = WorkbookManagerTemplate.Build,
    };
}
