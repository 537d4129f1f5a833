/*
 * Builds the panel that offers a video and returns its view; the watch button calls the view's
 * OnWatchClicked, while the cancel button and the popup itself share OnClosePressed.
 */
namespace Merlecraft.Engagement;

/// <summary>Builds the offer of a video.</summary>
public static class WatchVideoViewTemplate
{
    public static GUIBaseView Build()
    {
        var view = new WatchVideoView { ViewKey = ViewKeys.WatchVideo, ViewType = GUISystem.ViewType.module };
        var panel = new SceneObject(ViewKeys.WatchVideo).Fill().With(view).Popup(view.OnClosePressed);
        panel.Emblem(Icons.Play);
        panel.Heading("watch_video_title");
        panel.PillButton("watch_video", view.OnWatchClicked);
        panel.PillButton("cancel", view.OnClosePressed, ButtonLook.Secondary);
        return view;
    }
}
