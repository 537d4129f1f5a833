using System.Text.Json;

namespace Merlecraft;

/// <summary>Where a host starts the app.</summary>
public static class MerlecraftApp
{
    /// <summary>Puts the start scene on a stage, once every service of <see cref="Device"/> is set.</summary>
    /// <param name="link">The deep link that opened the app, if one did.</param>
    public static void Start(Stage stage, string? link = null) => stage.Invoke(() =>
    {
        StartSceneTemplate.Build().SetParent(stage.Root);
        if (link is not null)
            OpenWith(link);
    });

    /// <summary>Hands the running app a deep link, as one that opened it. Main thread only.</summary>
    public static void OpenWith(string link) => MainManager.Instance.OnOpenWithUrl(link);

    /// <summary>
    /// Readies, on any thread, the readers of what the start scene reads before its first frame: the first read of
    /// each kind of JSON costs more than all the rest of that frame.
    /// </summary>
    public static void WarmUp()
    {
        CrossPromoHistory.Parse(JsonSerializer.Serialize(new CrossPromoHistory { shows = [new AppHistory()] }));
        ConfigJson.Parse<CrossPromoSettings>("""{ "urlSchemes": [""] }""");
        TokensMapping.Parse("""{ "Tokens": { "": { "AndroidToken": "" } } }""");
    }
}
