using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// The JSON request that every exchange goes through, and the server-error state that follows from its outcomes.
// Answers are never logged: one of them carries the password.
public sealed partial class DataManager
{
    private const string FatalError = "Fatal error";
    private const float PingSeconds = 10;

    private bool _serverError;
    private bool testRequestUnderWay;
    private Routine? restartedPing;

    /// <summary>
    /// Whether the last JSON request failed. Reading it while it is set tests the server again at once.
    /// </summary>
    public bool ServerError
    {
        get
        {
            if (_serverError)
                RestartPing();
            return _serverError;
        }
    }

    public string ServerErrorMessage { get; private set; } = "";

    /// <summary>Whether a request is under way to find out if the server that failed is back.</summary>
    public bool IsTestingServer => testRequestUnderWay;

    /// <summary>The fields with which every request form begins.</summary>
    public static NetForm NewForm(string controller, string action) =>
        new NetForm().Add(FIELD.CONTROLLER, controller).Add(FIELD.MERLE, "true").Add(FIELD.ACTION, action);

    /// <summary>Whether a parsed answer reports success, which only the text "0" does.</summary>
    public static bool IsSuccess(object? answer) =>
        FBResponseParser.GetObjectFromJson(PATH.JSON_DATA_CODE, answer) is "0";

    /// <summary>The steps of a POST with a time-out. Exactly one of the callbacks runs when it ends.</summary>
    public IEnumerator<Wait> LoadJsonCoroutine(
        string url, NetForm? form, Action<string>? handler = null, Action? errorHandler = null) =>
        LoadJson(url, form, handler, errorHandler, ended: null);

    private IEnumerator<Wait> LoadJson(
        string url, NetForm? form, Action<string>? handler, Action? errorHandler, Action? ended)
    {
        using var request = new WWWWithTimeout($"{url}?t={Time.LocalNow.Ticks}", form, Constants.TimeoutDuration);
        yield return request.Ended;
        ended?.Invoke();

        if (request.timedOut || request.Error is not null)
        {
            (_serverError, ServerErrorMessage) = (true, request.timedOut ? "" : request.Error!);
            errorHandler?.Invoke();
            yield break;
        }

        string text = request.Text;
        (_serverError, ServerErrorMessage) = (text.Contains(FatalError), "");
        if (ServerError)
        {
            ServerErrorMessage = "  data: " + text;
            errorHandler?.Invoke();
        }
        else
        {
            handler?.Invoke(text);
        }
    }

    private void RestartPing()
    {
        restartedPing?.Stop();
        restartedPing = Run(CheckInternetCoroutine());
    }

    private IEnumerator<Wait> CheckInternetCoroutine()
    {
        while (true)
        {
            if (_serverError && !testRequestUnderWay)
            {
                Log.Info(" test request ");
                SendTestRequest();
            }

            yield return Wait.Seconds(PingSeconds);
        }
    }

    private void SendTestRequest()
    {
        if (testRequestUnderWay)
            return;
        testRequestUnderWay = true;
        Run(LoadJson(s_requestsHost, new NetForm().Add("test", "test"), null, null, () => testRequestUnderWay = false));
    }
}
