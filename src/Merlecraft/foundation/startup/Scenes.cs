namespace Merlecraft.Foundation;

/// <summary>Holds the one scene that gives way to the next. Whatever else hangs from the stage's root stays.</summary>
public static class Scenes
{
    private static SceneObject? active;

    public static string ActiveName => active?.Name ?? "";

    /// <summary>The parent for an object that is to end with the present scene.</summary>
    public static SceneObject Active => active ?? Stage.Current.Root;

    public static void Load(SceneObject scene)
    {
        active?.Destroy();
        active = scene;
        scene.SetParent(Stage.Current.Root);
    }
}
