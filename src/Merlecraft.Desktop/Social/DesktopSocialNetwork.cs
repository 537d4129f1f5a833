using System.Text.Json.Nodes;

namespace Merlecraft.Desktop;

/// <summary>
/// The social network as accounts on the main server. Being logged in means that the server has bound this device's
/// account to a person, so it is only reported once the server has said so.
/// </summary>
public sealed partial class DesktopSocialNetwork(string server) : Component, ISocialNetwork
{
    private const string TokenField = "access_token";
    private const float TimeoutSeconds = 10;

    private string? token;

    public bool IsLoggedIn => token is not null;

    public bool IsLogoutPending => IsLogoutOwed;

    public void Init(Action ready)
    {
        if (IsLogoutOwed)
            Settle(EndSession(""));
        if (!IsLoggedIn && !IsLogoutOwed && Device.ProtectedStorage.Read(TokenEntry) is { } stored)
            Settle(ResumeSession(stored, ready));
        else
            ready();
    }

    /// <param name="permissions">Not asked for: a profile holds only the name, which the feed shows anyway.</param>
    public void LogIn(IReadOnlyList<string> permissions, Action<SocialLogin> done)
    {
        var dialog = LoginModalTemplate.Build();
        dialog.Cancelled += () => done(new SocialLogin(HasToken: false));
        dialog.Submitted += (name, passphrase) => Run(Attempt(dialog, name, passphrase, done));
        dialog.Open();
    }

    public void LogOut()
    {
        string? ended = token ?? Device.ProtectedStorage.Read(TokenEntry);
        token = null;
        if (ended is null)
            return;

        Device.ProtectedStorage.Delete(TokenEntry);
        IsLogoutOwed = true;
        Settle(EndSession(ended));
    }

    public void Query(string query, Action<SocialAnswer> done) => Post("/" + query, new NetForm(), done);

    public void Post(string path, NetForm form, Action<SocialAnswer> done)
    {
        Run(Steps());

        IEnumerator<Wait> Steps()
        {
            form.Add(TokenField, token);
            using var request = new WWWWithTimeout($"{server}/social{path}", form, TimeoutSeconds);
            yield return request.Ended;
            done(new SocialAnswer(request.Text, request.timedOut ? "The request timed out" : request.Error ?? ""));
        }
    }

    /// <summary>People on this network have no friends lists, so there is nobody to send to.</summary>
    public void SendAppRequest(string message, string filter, Action done) => done();

    private IEnumerator<Wait> Attempt(LoginModal dialog, string name, string passphrase, Action<SocialLogin> done)
    {
        var answer = SessionAnswer.None;
        yield return Wait.For(Send("login", [("name", name), ("passphrase", passphrase)], given => answer = given));
        if (answer is not { Code: SessionAnswer.Success, Token: { } granted })
        {
            if (dialog.IsOpen)
                dialog.Refuse(LoginRefusal.For(answer));
            yield break;
        }

        // The new session has taken the place of any earlier one on the server.
        settling?.Stop();
        (token, IsLogoutOwed) = (granted, false);
        if (!dialog.IsOpen)
        {
            LogOut();
            yield break;
        }

        KeepToken(granted);
        dialog.Close();
        done(new SocialLogin(HasToken: true, new JsonObject { ["user_id"] = answer.UserId }.ToJsonString()));
    }
}
