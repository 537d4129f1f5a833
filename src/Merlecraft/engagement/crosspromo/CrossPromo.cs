/*
 * On waking, restores the history from the preferences and the configuration from its local copy,
 * then starts a download if an address is set. A downloaded configuration replaces the current one
 * only if it is newer. Changes of focus divide the time into sessions, which the choice of an app
 * relies on. The history is saved after each change, so its counts last beyond a run.
 */
using System.Text.Json;

namespace Merlecraft.Engagement;

/// <summary>Keeps the configuration, the sessions and the history of cross-promotion, which is dormant here.</summary>
public sealed partial class CrossPromo : Component
{
    private const string configName = "crossPromoConfig.json";
    private const string crossPromoHistoryKey = "crossPromoHistory";
    /// <summary>
    /// Applies only while there is no configuration to give the value.
    /// </summary>
    private const float secondsInBgBeforeNewSession = 10;
    private const float RetryInterval = 2.5f;

    private readonly List<string> showedInThisSession = [];
    /// <summary>
    /// The earliest date counts as long ago, so neither the first promotion nor the first session
    /// has to wait.
    /// </summary>
    private DateTime lastCrossPromoDate = DateTime.MinValue;
    private DateTime lastTimInFocus = DateTime.MinValue;
    private bool opened;

    public static CrossPromo? Instance { get; private set; }

    /// <summary>Whether a promotion's popup is open.</summary>
    public static bool Opened => Instance is { opened: true };

    public CrossPromoConfig? config { get; set; }

    public CrossPromoHistory history { get; private set; } = new();

    private static string ConfigPath => Path.Combine(Device.App.DataFolder, configName);

    /// <summary>This platform has no popup for it, so nothing is shown and nothing called back.</summary>
    public static bool ShowCrossPromo(string placement, Action<string>? shown, Action<string, bool>? closed) => false;

    protected override void OnWake()
    {
        Instance = this;
        var system = SystemLanguage.Current;
        currentLanguage = LocalizationManager.Instance.Languages.Contains(system) ? system.ToString() : eng;
        history = CrossPromoHistory.Parse(PlayerPrefsWrapper.GetString(crossPromoHistoryKey));
        // Keeps a configuration that was set before waking; otherwise the copy stored by Adopt
        // serves until a download succeeds.
        config ??= ConfigJson.Parse<CrossPromoConfig>(LocalFiles.ReadText(ConfigPath));
        if (CrossPromoSettings.Instance.configUrl is { Length: > 0 } address)
            Run(Download(address));
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            lastTimInFocus = Time.UtcNow;
        }
        else if (SecondsSince(lastTimInFocus) > (config?.secondsInBgBeforeNewSession ?? secondsInBgBeforeNewSession))
        {
            // A new session lifts both the waiting time and the ban on repeating an app.
            lastCrossPromoDate = DateTime.MinValue;
            showedInThisSession.Clear();
            history.currentSession++;
            SaveHistory();
        }
    }

    private static double SecondsSince(DateTime time) => (Time.UtcNow - time).TotalSeconds;

    private static void Trace(string message) => Log.Info("<color=red><b>crosspromo</b></color>: " + message);

    /// <summary>
    /// Repeats until a request ends without an error, waiting for a connection before each try. A
    /// text that Adopt rejects is not requested again.
    /// </summary>
    private IEnumerator<Wait> Download(string address)
    {
        while (true)
        {
            yield return Wait.Until(() => InternetConnection.IsAvailable);
            using var request = Device.Web.Get(address);
            yield return Wait.For(request);
            if (request.Error is null)
            {
                Adopt(request.Text);
                yield break;
            }

            yield return Wait.RealSeconds(RetryInterval);
        }
    }

    private void Adopt(string json)
    {
        // Without a current configuration the comparison with null is false, so any readable
        // download is adopted.
        if (ConfigJson.Parse<CrossPromoConfig>(json) is not { } downloaded || downloaded.version <= config?.version)
            return;
        LocalFiles.KeepText(ConfigPath, json);
        config = downloaded;
    }

    private void SaveHistory() => PlayerPrefsWrapper.SetString(crossPromoHistoryKey, JsonSerializer.Serialize(history));
}
