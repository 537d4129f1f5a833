/*
 * Shows rewarded videos, either directly or after a timed wait that runs as a coroutine on
 * MainManager. The wait ends in one of three ways: offline it only closes, with a video ready it
 * shows it, and at the deadline it grants the reward without one.
 */
namespace Merlecraft.Engagement;

// Videos that are watched for a reward.
public sealed partial class AdsManager
{
    private const float VideoPatience = 7;
    private const float VideoPatienceAfterFreeReward = 15;
    private const float VideoPollInterval = 0.2f;

    private RewardedPlacement _rewardedPlacement;
    private bool _rewardByTimeoutThisSession;

    public bool HasRewarded() => Wrapper?.HasRewarded() == true;

    public void ShowRewardedVideo(RewardedPlacement placement, Action<AdInfo?>? reward, Action? close)
    {
        _rewardedPlacement = placement;
        ShowFullscreen((wrapper, closed) => wrapper.ShowRewarded(reward, closed), close);
    }

    /// <summary>Waits a while for a video. When none comes the reward is granted anyway, with no ad.</summary>
    public void ShowRewardedIfExistsOrWaitIt(
        RewardedPlacement placement, Action? show, Action<AdInfo?>? reward, Action? close)
    {
        _rewardedPlacement = placement;
        MainManager.Instance.Run(WaitForVideo());

        IEnumerator<Wait> WaitForVideo()
        {
            // The first wait lasts up to 7 seconds; once a reward has been granted by timeout,
            // later ones last up to 15.
            float end = Time.Elapsed + (_rewardByTimeoutThisSession ? VideoPatienceAfterFreeReward : VideoPatience);
            if (!InternetConnection.IsAvailable)
            {
                close.SafeInvoke();
                yield break;
            }

            while (!HasRewarded() && Time.Elapsed < end)
                yield return Wait.Seconds(VideoPollInterval);

            // Asked again because the loop also ends at the deadline; a video that is ready by
            // then still plays.
            if (HasRewarded())
            {
                show.SafeInvoke();
                ShowRewardedVideo(placement, reward, close);
            }
            else
            {
                _rewardByTimeoutThisSession = true;
                // The reward must come before the close, because WatchVideoView's close action
                // reads what its reward action has set. The null stands for no ad.
                reward?.Invoke(null);
                close.SafeInvoke();
            }
        }
    }
}
