using Quorra.Global.Keys.Data;
using Waiting = Merlecraft.Engine.Wait;

namespace Vantel.Configs;

/// <summary>Chooses the content server for the run, and loads the versioned JSON configs.</summary>
public sealed partial class ConfigsManager : Component
{
    private const string bannersConfigName = "bannersConfig.json";
    private const string bannersConfigUrl = "/banners/bannersConfigPlatformless.json";
    private const string palettesConfigName = "palettesConfig.json";
    private const string palettesConfigUrl = "/palettesConfig.json";
    private const float RetrySeconds = 2.5f;

    private BannersConfig? bannersConfig;
    private PalettesInfo? palettesConfig;

    public static ConfigsManager Instance { get; private set; } = null!;

    /// <summary>Delivers the held config at once. Without one it loads it, and may then deliver twice.</summary>
    public void GetBannersConfig(Action<BannersConfig> handler)
    {
        if (bannersConfig is not null)
            handler(bannersConfig);
        else
            GetConfig<BannersConfig>(bannersConfigName, bannersConfigUrl, config => handler(bannersConfig = config));
    }

    /// <summary>Delivers the held palettes at once. Without them it loads them, and may then deliver twice.</summary>
    public void GetPalettesConfig(Action<PalettesInfo> handler)
    {
        if (palettesConfig is not null)
            handler(palettesConfig);
        else
            GetConfig<PalettesInfo>(palettesConfigName, palettesConfigUrl, config => handler(palettesConfig = config));
    }

    /// <summary>
    /// Downloads a text, trying again for as long as it takes; the callback only ever hears of success.
    /// </summary>
    public IEnumerator<Wait> DownloadConfig(string url, Action<bool, string> callback)
    {
        while (true)
        {
            yield return Waiting.Until(() => InternetConnection.IsAvailable);
            using var request = Device.Web.Get(url);
            yield return Waiting.For(request);
            if (request.Error is null)
            {
                Log.Info("downloaded config. url: " + url);
                callback(true, request.Text);
                yield break;
            }

            yield return Waiting.RealSeconds(RetrySeconds);
        }
    }

    /// <summary>Runs the callback after a span of real time.</summary>
    public void Wait(float seconds, Action callback) => After(Waiting.RealSeconds(seconds), callback);

    protected override void OnWake() => Instance = this;

    /// <summary>
    /// Delivers the newer of the stored and the packaged copy, then the server's when that is newer still.
    /// </summary>
    /// <param name="name">The name of both copies on the device.</param>
    /// <param name="url">Absolute, or a path on the content host.</param>
    private void GetConfig<T>(string name, string url, Action<T> handler)
        where T : ConfigBase
    {
        string path = PATH.DOWNLOAD + name;
        var current = new[] { LocalFiles.ReadText(path), PackagedFiles.ReadText(name) }
            .Select(ConfigJson.Parse<T>)
            .OfType<T>()
            .MaxBy(config => config.version);
        if (current is null)
            Log.Info($"cant load local config  neither from {path}     nor from Resources");
        else
            handler(current);

        Run(DownloadFromHost(url, (_, text) =>
        {
            if (ConfigJson.Parse<T>(text) is { } newer && (current is null || current.version < newer.version))
            {
                LocalFiles.KeepText(path, text);
                handler(newer);
            }
        }));
    }

    private IEnumerator<Wait> DownloadFromHost(string url, Action<bool, string> callback)
    {
        if (!NetClient.IsWebAddress(url))
        {
            yield return Waiting.Until(() => DataManager.Host != "");
            url = DataManager.Host + url;
        }

        yield return Waiting.For(DownloadConfig(url, callback));
    }
}
