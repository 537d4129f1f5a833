using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// The device's account on the server, and the social id that is tied to it.
public sealed partial class DataManager
{
    private bool m_createUserRequest;

    public string Uid => PlayerPrefsWrapper.Uid;

    /// <summary>Empty until the server has given one.</summary>
    public string Password => PlayerPrefsWrapper.Password;

    /// <summary>Registers the device. A call made while an earlier one is under way is dropped.</summary>
    /// <param name="handler">Gets the password; null on failure, the empty text during a server error.</param>
    public void CreateUser(string uid, Action<string?> handler)
    {
        if (!InternetConnection.IsAvailable)
            handler(null);
        else if (ServerError)
            handler("");
        else if (!m_createUserRequest)
            RequestAccount(uid, handler);
    }

    /// <summary>Catches up on the backup and tells the server who has logged in.</summary>
    public void FbLogin(string? fbid, string? fbname) => Run(RegisterSocialId(fbid, fbname));

    /// <summary>The start of a form that carries the device account.</summary>
    public NetForm NewAccountForm(string controller, string action) =>
        NewForm(controller, action).Add(FIELD.ID.USER, Uid).Add(FIELD.PASS, Password);

    /// <summary>Whether the server does not know the uid with this password: one side has lost its copy.</summary>
    private static bool IsAccountRefusal(string? text) =>
        FBResponseParser.GetObjectFromJson(PATH.JSON_DATA_CODE, JsonTree.Parse(text)) is "2";

    private static string? PasswordIn(string text)
    {
        object? answer = JsonTree.Parse(text);
        if (IsSuccess(answer))
            return FBResponseParser.GetObjectFromJson(PATH.JSON_DATA_PASS, answer) as string;

        string? error = FBResponseParser.GetObjectFromJson(PATH.JSON_DATA_ERROR, answer) as string;
        Log.Info("Server error create user: " + error);
        return null;
    }

    private void RequestAccount(string uid, Action<string?> handler)
    {
        m_createUserRequest = true;
        var form = NewForm(CONTROLLER.USER, ACTION.CREATE)
            .Add(FIELD.ID.USER, uid)
            .Add(FIELD.DEVICE, Device.System.Model)
            .Add(FIELD.PLATFORM, Device.System.OperatingSystem)
            .Add(FIELD.LANG, SystemLanguage.Current.ToString());
        Run(LoadJsonCoroutine(s_requestsHost, form, text => Finish(PasswordIn(text)), () => Finish(null)));

        void Finish(string? password)
        {
            m_createUserRequest = false;
            handler(password);
        }
    }

    private IEnumerator<Wait> RegisterSocialId(string? fbid, string? fbname)
    {
        yield return Wait.Frame;
        AppearInternet();
        var form = NewAccountForm(CONTROLLER.USER, ACTION.FACEBOOK).Add(FIELD.ID.FACE, fbid).Add(FIELD.FBNAME, fbname);
        yield return Wait.For(Post(form));
    }
}
