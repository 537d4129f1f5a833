/*
 * Sends events to the attribution service under tokens read from a packaged file. Init starts the
 * service, reads the tokens and arranges for the push token to follow once Firebase is ready.
 * SendEvent tracks by token and, for the three impression events, reports the revenue as well.
 */
namespace Merlecraft.Engagement;

/// <summary>Hands events, ad revenue and the push token to the attribution service.</summary>
public sealed class AdjustAnalyticsPlatform : AnalyticsPlatform
{
    private readonly string appToken = Device.Build.AttributionAppToken;
    private TokensMapping? _tokens;

    public override void Init()
    {
        Device.Attribution.Start(new AttributionSetup(
            appToken,
            IsProduction: true,
            UrlStrategy: "india",
            Logs: false,
            (device, answer) => Log.Error($"The attribution session of {device} failed: {answer}")));
        _tokens = ReadTokens();

        // Firebase may be ready before or after this platform. The check covers the first case,
        // where the event could have been raised already.
        if (FirebaseAnalyticsPlatform.Initialized)
            ForwardPushTokens();
        else
            FirebaseAnalyticsPlatform.OnFirebaseInited += ForwardPushTokens;
    }

    public override void SendEvent(string name, EventParameters? parameters)
    {
        var texts = (parameters ?? []).Select(pair => KeyValuePair.Create(pair.Key, TextOf(pair.Value))).ToList();
        // An event without a token is logged and not tracked, but an impression still goes on to
        // the revenue report below.
        if (GetTokenByName(name) is { Length: > 0 } token)
            Device.Attribution.Track(token, texts);
        else
            Log.Error($"No token for {name} event");

        // The or joins the names inside the pattern, so the check for parameters guards all three
        // of them.
        if (parameters is { Count: > 0 }
            && name is "ads_rewarded_impression" or "ads_interstitial_impression" or "ads_banner_impression")
        {
            Device.Attribution.TrackRevenue(new AdRevenue(
                "applovin_max_sdk",
                (double)parameters["revenue"]!,
                "USD",
                TextOf(parameters["networkName"]),
                TextOf(parameters["adUnitId"]),
                TextOf(parameters["networkPlacement"])));
        }
    }

    /// <summary>
    /// Reads the file itself when called before Init, and keeps the result.
    /// </summary>
    public string GetTokenByName(string eventName) => (_tokens ??= ReadTokens())[eventName];

    private static TokensMapping ReadTokens() => TokensMapping.Parse(PackagedFiles.ReadText("adjust_tokens.json"));

    private static void ForwardPushTokens()
    {
        _ = UpdateFirebaseToken();
        Device.Push.TokenReceived += OnTokenReceived;
    }

    // A failure ends in the task that nobody reads: the service's event can still bring a token.
    private static async Task UpdateFirebaseToken() => OnTokenReceived(null, await Device.Push.GetTokenAsync());

    private static void OnTokenReceived(object? sender, string token)
    {
        if (!string.IsNullOrEmpty(token))
            Device.Attribution.SetPushToken(token);
    }
}
