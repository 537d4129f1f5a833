namespace Merlecraft.Content;

/// <summary>The app's one entry to the social network. This file holds the login and the signed-in user.</summary>
public sealed partial class FacebookWrapper
{
    private const string MeQuery = "me?fields=id,first_name,last_name,gender,birthday," + PictureField;
    private const string PictureField = "picture.width(100).height(100)";

    private static readonly string[] s_readPermissions = ["public_profile", "email", "user_friends"];

    /// <summary>A login has completed, and <see cref="Me"/> holds the profile.</summary>
    public event Action? OnFbLoggedIn;

    public event Action? OnFbLoggedOut;

    public static FacebookWrapper Instance => field ??= new FacebookWrapper();

    public bool IsLoggedIn => Device.Social.IsLoggedIn;

    /// <summary>The signed-in user; one without an id while there is none.</summary>
    public User Me { get; private set; } = new();

    /// <summary>Starts the social network, and goes on with a login that it holds from an earlier run.</summary>
    public void Init(Action? ready = null) => Device.Social.Init(() =>
    {
        ready?.Invoke();
        if (IsLoggedIn)
            GetMe(RegisterWithServer);
    });

    /// <summary>Logs in. The app's input is off until that has ended, however it ends.</summary>
    /// <param name="callback">Gets <see cref="IsLoggedIn"/>.</param>
    public void Login(Action<bool>? callback = null)
    {
        MainManager.Instance.DisableEventSystem();
        Device.Social.LogIn(s_readPermissions, login =>
        {
            if (!login.HasToken)
            {
                Finish(hasProfile: false);
                return;
            }

            object? result = JsonTree.Parse(login.RawResult);
            Me.UnloadAvatar();
            Me = new User { Id = FBResponseParser.GetObjectFromJson("user_id", result) as string };
            FetchProfile(Finish);
        });

        void Finish(bool hasProfile)
        {
            MainManager.Instance.EnableEventSystem();
            if (hasProfile)
            {
                RegisterWithServer();
                OnFbLoggedIn?.Invoke();
            }

            callback?.Invoke(IsLoggedIn);
        }
    }

    /// <param name="callback">Gets false.</param>
    public void Logout(Action<bool>? callback = null)
    {
        Device.Social.LogOut();
        Me.UnloadAvatar();
        Me = new User();
        OnFbLoggedOut?.Invoke();
        callback?.Invoke(false);
    }

    /// <summary>Runs an action at once when logged in, and otherwise after a successful login.</summary>
    public void CheckLoginAndDo(Action action)
    {
        if (IsLoggedIn)
        {
            action();
            return;
        }

        Login(loggedIn =>
        {
            if (loggedIn)
                action();
        });
    }

    /// <summary>Fetches the signed-in user's profile into <see cref="Me"/>. Only a success calls back.</summary>
    public void GetMe(Action? callback) => FetchProfile(hasProfile =>
    {
        if (hasProfile)
            callback?.Invoke();
    });

    /// <summary>Posts an image to the user's photos, on a network that keeps any.</summary>
    public void UploadPhoto(byte[] bytes, Action<bool>? callback) =>
        Device.Social.Post("/v2.7/me/photos", new NetForm().AddFile("bytes", bytes), answer =>
        {
            if (answer.Error != "")
                Log.Info(answer.Error);
            callback?.Invoke(answer.Error == "");
        });

    private void FetchProfile(Action<bool> done)
    {
        string? askedFor = Me.Id;
        Device.Social.Query(MeQuery, answer =>
        {
            if (answer.Error != "")
                Log.Info(answer.Error);

            var me = answer.Error == "" ? FBResponseParser.ParseMeAndFriends(answer.RawResult).FirstOrDefault() : null;
            bool isStillSignedIn = IsLoggedIn && (Me.Id == askedFor || Me.Id == me?.Id);
            if (me is null || !isStillSignedIn)
            {
                done(false);
                return;
            }

            Me = me;
            me.AvatarRequest(null);
            done(true);
        });
    }

    private void RegisterWithServer() => DataManager.Instance.FbLogin(Me.Id, Me.FullName);
}
