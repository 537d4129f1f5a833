namespace Merlecraft.Engagement;

/// <summary>What the app is packaged with about promoting its makers' other apps.</summary>
public sealed class CrossPromoSettings
{
    private static CrossPromoSettings? s_instance;

    public string configUrl = "";

    /// <summary>This app's store id, so that it never promotes itself.</summary>
    public string currentAppId = "";

    /// <summary>The URL schemes of the apps that this one may promote.</summary>
    public List<string> urlSchemes = [];

    public static CrossPromoSettings Instance => s_instance = NullableInstance ?? new CrossPromoSettings();

    public static CrossPromoSettings? NullableInstance =>
        s_instance ??= ConfigJson.Parse<CrossPromoSettings>(PackagedFiles.ReadText("CrossPromoSettings.json"));
}
