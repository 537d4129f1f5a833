namespace Merlecraft.Foundation;

/// <summary>
/// Builds the objects that exist from the first frame to the last. They wake in the order given here.
/// </summary>
public static class StartSceneTemplate
{
    public static SceneObject Build()
    {
        var scene = new SceneObject("StartScene");
        scene.Child("Logs").With(new LoggError()).With(new AndroidLogger());
        DebugTemplate.Build().SetParent(scene);
        scene.Child("Invoker").Add(new Invoker());
        scene.Child("Content").With(new DataManager()).With(new ConfigsManager()).With(new AssetsManager());
        scene.Child("Filters").Add(new FilterManager());
        scene.Child("CrossPromo").Add(new CrossPromo());
        GUISystemTemplate.Build().SetParent(scene);

        var root = scene.Child("MainManager");
        root.Add(new MainManager
        {
            OrientationManager = root.Add(new OrientationManager()),
            FreeImageSaver = root.Add(new FreeImageSaver()),
        });
        return scene;
    }
}
