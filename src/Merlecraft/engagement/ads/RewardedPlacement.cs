namespace Merlecraft.Engagement;

/// <summary>What a rewarded video is watched for.</summary>
public enum RewardedPlacement
{
    unlock_image = 0,
    today_image = 1,
}
