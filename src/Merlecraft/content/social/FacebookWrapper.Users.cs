namespace Merlecraft.Content;

// Other people: the authors of the feed, and the user's friends.
public sealed partial class FacebookWrapper
{
    private const string UserFields = "?fields=id,first_name,last_name," + PictureField;
    private const string FriendsQuery = "me" + UserFields
        + ",gender,age_range,email,friends{id,age_range,first_name,last_name,gender," + PictureField + "}";

    private readonly Dictionary<string, User> m_users = [];
    private readonly Dictionary<string, List<Action<User>>> loadingUsers = [];

    /// <summary>Filled by <see cref="GetMeAndFriends"/>.</summary>
    public List<User> Friends { get; } = [];

    /// <summary>
    /// Looks a user up, with one request for all who ask meanwhile. A failure calls nobody back, and the next call
    /// asks again.
    /// </summary>
    public void GetUserInfoById(string id, Action<User> callback)
    {
        if (m_users.TryGetValue(id, out var known))
        {
            callback(known);
        }
        else if (loadingUsers.TryGetValue(id, out var waiting))
        {
            waiting.Add(callback);
        }
        else
        {
            loadingUsers[id] = [callback];
            Device.Social.Query(Uri.EscapeDataString(id) + UserFields, answer => OnUserAnswered(id, answer));
        }
    }

    /// <summary>Forgets the users that were looked up, and frees their avatars. Lookups under way go on.</summary>
    public void ClearUsers()
    {
        foreach (var user in m_users.Values)
            user.UnloadAvatar();
        m_users.Clear();
    }

    /// <param name="callback">Is never run.</param>
    public void GetMeAndFriends(Action? callback) => Device.Social.Query(FriendsQuery, answer =>
    {
        Log.Info(answer.ToString());
        if (answer.Error != "")
        {
            Log.Info(answer.Error);
        }
        else if (FBResponseParser.ParseMeAndFriends(answer.RawResult) is [var me, .. var friends] users)
        {
            Me = me;
            Friends.AddRange(friends);
            users.ForEach(user => user.AvatarRequest(null));
        }
    });

    public void InviteFriends(Action? callback) => Device.Social.SendAppRequest(
        LocalizationManager.Instance.GetString("fb_invite"), "app_non_users", () => callback?.Invoke());

    private void OnUserAnswered(string id, SocialAnswer answer)
    {
        loadingUsers.Remove(id, out var waiting);
        var user = FBResponseParser.ParseUser(answer.RawResult);
        if (answer.Error != "" || user.Id is null)
        {
            Log.Info(answer.RawResult);
            Log.Info(answer.Error);
            return;
        }

        m_users[id] = user;
        waiting?.ForEach(callback => callback(user));
    }
}
