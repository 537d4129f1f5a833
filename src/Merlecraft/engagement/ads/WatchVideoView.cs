/*
 * Holds the picture, category and two handlers passed in when the view is shown. Watching leads
 * through AdsManager to one of the handlers, depending on whether the reward came before the
 * close; closing the view runs the negative one.
 */
namespace Merlecraft.Engagement;

/// <summary>Offers a picture in return for watching a video.</summary>
public sealed class WatchVideoView : GUIBaseView
{
    private string? category;
    private Action? positiveHandler;
    private Action? negativeHandler;

    public ImageInfo? ImageInfo { get; private set; }

    public void OnWatchClicked()
    {
        // Copied to locals because the ad may end much later, when another showing could have
        // replaced the fields.
        var (granted, declined) = (positiveHandler, negativeHandler);
        bool rewarded = false;
        HideGui();
        MainManager.Instance.AdsManager.ShowRewardedIfExistsOrWaitIt(
            category == Constants.FreeCategory ? RewardedPlacement.today_image : RewardedPlacement.unlock_image,
            show: null,
            reward: _ => rewarded = true,
            close: () => (rewarded ? granted : declined).SafeInvoke());
    }

    public override void OnClosePressed()
    {
        HideGui();
        negativeHandler.SafeInvoke();
    }

    /// <summary>
    /// Without parameters all four values become null, so no handler of an earlier showing lingers.
    /// </summary>
    protected override void OnGuiShown(ViewParams? param)
    {
        ImageInfo = param?.Get<ImageInfo>(GUIParams.imageInfo);
        category = param?.Get<string>(GUIParams.category);
        positiveHandler = param?.Get<Action>(GUIParams.positiveHandler);
        negativeHandler = param?.Get<Action>(GUIParams.negativeHandler);
        Object.Active = true;
    }

    protected override void OnGuiHidden() => Object.Active = false;
}
