using Quorra.Global.Keys.Data;

namespace Merlecraft.Desktop;

// The session on the server: taken up again at the start, ended at a logout, and both retried until the server answers.
public sealed partial class DesktopSocialNetwork
{
    private const string TokenEntry = "social_token";
    private const string LogoutOwedKey = "social_logout_owed";
    private const float RetrySeconds = 5;

    private Routine? settling;
    private bool isSending;

    /// <summary>Outlasts the run. The server ends the device's session without being told its token.</summary>
    private static bool IsLogoutOwed
    {
        get => PlayerPrefsWrapper.GetBool(LogoutOwedKey);
        set
        {
            if (value != IsLogoutOwed)
                PlayerPrefsWrapper.SetBool(LogoutOwedKey, value);
        }
    }

    private static void KeepToken(string granted)
    {
        try
        {
            Device.ProtectedStorage.Write(TokenEntry, granted);
        }
        catch (Exception error) when (FileErrors.Covers(error))
        {
            Log.Warning("The login holds for this run only: " + error.Message);
        }
    }

    private void Settle(IEnumerator<Wait> steps)
    {
        settling?.Stop();
        settling = Run(steps);
    }

    private IEnumerator<Wait> ResumeSession(string stored, Action ready) => Insist("check", stored, answer =>
    {
        if (answer.Code == SessionAnswer.Success)
            token = stored;
        else if (answer.Code == SessionAnswer.TokenEnded)
            Device.ProtectedStorage.Delete(TokenEntry);
        ready();
    });

    private IEnumerator<Wait> EndSession(string ended) => Insist("logout", ended, _ => IsLogoutOwed = false);

    private IEnumerator<Wait> Insist(string action, string sessionToken, Action<SessionAnswer> answered)
    {
        while (true)
        {
            var answer = SessionAnswer.None;
            yield return Wait.For(Send(action, [(TokenField, sessionToken)], given => answer = given));
            if (answer.Code is not null)
            {
                answered(answer);
                yield break;
            }

            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    /// <summary>
    /// Waits for the device account only while it may still come, for a refused request would be refused again at
    /// once. A server that failed earlier refuses until a test has found it back, so the account is asked for once more
    /// after that test.
    /// </summary>
    private static IEnumerator<Wait> AwaitAccount(Func<bool> mayWait)
    {
        var client = DataManager.Instance;
        int refusals = PlayerPrefsWrapper.AccountRefusals;
        yield return Wait.While(() => IsAccountUnderWay(refusals) && mayWait());
        if (PlayerPrefsWrapper.AccountRefusals == refusals || !client.IsTestingServer)
            yield break;

        yield return Wait.While(() => client.IsTestingServer && mayWait());
        refusals = PlayerPrefsWrapper.AccountRefusals;
        yield return Wait.While(() => IsAccountUnderWay(refusals) && mayWait());
    }

    /// <summary>Reading the password asks for an account when there is none and no request is under way.</summary>
    private static bool IsAccountUnderWay(int refusalsBefore) =>
        DataManager.Instance.Password == "" && PlayerPrefsWrapper.AccountRefusals == refusalsBefore;

    /// <summary>One request at a time, or a slow logout could end the session of the login after it.</summary>
    private IEnumerator<Wait> Send(string action, (string Name, string Value)[] fields, Action<SessionAnswer> answered)
    {
        float giveUpAt = Time.RealElapsed + TimeoutSeconds;
        var client = DataManager.Instance;
        yield return Wait.For(AwaitAccount(() => InternetConnection.IsAvailable && Time.RealElapsed < giveUpAt));
        yield return Wait.While(() => isSending);
        if (!InternetConnection.IsAvailable || client.Password == "")
            yield break;

        var form = client.NewAccountForm("social", action);
        foreach (var (name, value) in fields)
            form.Add(name, value);

        isSending = true;
        try
        {
            using var request = new WWWWithTimeout(PATH.HOST, form, TimeoutSeconds);
            yield return request.Ended;
            answered(SessionAnswer.Read(request.Text));
        }
        finally
        {
            isSending = false;
        }
    }
}
