namespace Merlecraft.Screens;

// The work's author, whom only a user who is logged in gets to know and can follow.
public sealed partial class InspirationItemView
{
    /// <summary>Whether the author was asked for under the present login.</summary>
    private bool fbLoggined;

    /// <summary>Lies over the unknown author's icon, which shows while this has no texture.</summary>
    public required Image m_userIcon { get; init; }

    public required Label m_userName { get; init; }

    public required Label m_unknownUserName { get; init; }

    public required FollowButton followButton { get; init; }

    public void UserClick() => StartsLogin();

    public void FollowButtonClick()
    {
        if (StartsLogin() || m_inspirationInfo is not { } work)
            return;
        if (!work.Follow)
        {
            ReverseFollow(work);
            return;
        }

        var shownName = m_unknownUserName.Object.Active ? m_unknownUserName : m_userName;
        DialogToolWrapper.ShowUnfollowDialog(shownName.Text, confirmed =>
        {
            // The list may have moved on under the dialog, and the cell would then speak for another author.
            if (confirmed && work == m_inspirationInfo)
                ReverseFollow(work);
        });
    }

    private void ReverseFollow(InspirationInfo work)
    {
        work.Follow = !work.Follow;
        DataManager.Instance.Follow(work);
        OnNeedUpdate();
    }

    private void UpdateFollowing() => followButton.SetFollowing(m_inspirationInfo!.Follow && Social.IsLoggedIn);

    private void CheckFB(InspirationInfo work)
    {
        ShowAuthor(null);
        avatarPause = FirstAvatarPause;
        fbLoggined = Social.IsLoggedIn;
        if (fbLoggined)
            Social.GetUserInfoById(work.FbId, OnGotUser);
    }

    private bool IsAuthor(User user) => fbLoggined && m_inspirationInfo is { } work && work.FbId == user.Id;

    private void OnGotUser(User user)
    {
        if (!IsAuthor(user))
            return;
        ShowAuthor(user);
        user.Following = m_inspirationInfo!.Follow;
        user.AvatarRequest(avatar =>
        {
            if (!IsAuthor(user) || avatar != user.Avatar)
                return;
            m_userIcon.Texture = avatar;
            // A download that failed is not tried again by itself, and the list may not be refreshed for a long time,
            // so the cell asks again, less often each time.
            if (avatar is null)
            {
                After(avatarPause, () =>
                {
                    if (IsAuthor(user) && m_userIcon.Texture is null)
                        OnGotUser(user);
                });
                avatarPause = Math.Min(2 * avatarPause, LongestAvatarPause);
            }
        });
    }

    private const float FirstAvatarPause = 2, LongestAvatarPause = 60;

    /// <summary>How long the cell waits before it asks again for an avatar whose download failed.</summary>
    private float avatarPause = FirstAvatarPause;

    private void ShowAuthor(User? user)
    {
        m_unknownUserName.Object.Active = user is null;
        (m_userName.Text, m_userIcon.Texture) = (user?.FirstName ?? "", null);
    }
}
