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
            MainManager.Instance.OnOpenWithUrl(link);
    });
}
