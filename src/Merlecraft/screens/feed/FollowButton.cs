namespace Merlecraft.Screens;

/// <summary>A cell's follow button: a pill with a word, or a disc with a tick once the user follows.</summary>
public sealed class FollowButton(Label followLabel, SceneObject followIcon, float followLabelPadding) : Component
{
    private float textWidth;

    public void Init()
    {
        followLabel.Text = LocalizationManager.Instance.GetString("follow");
        textWidth = followLabel.PreferredWidth;
    }

    public void SetFollowing(bool following)
    {
        (followLabel.Object.Active, followIcon.Active) = (!following, following);
        Object.SetSize(Axis.Horizontal, following ? Object.Size.Y : textWidth + followLabelPadding);
    }
}
