namespace Merlecraft.DevTools;

/// <summary>A scene that a developer can open by its name.</summary>
/// <param name="Play">Builds the scene under a live object. Without clicks, it ends when the work does.</param>
public sealed record DevScene(
    string Name, string Summary, Func<SceneObject, IEnumerator<Wait>> Play, bool NeedsClicks = true)
{
    /// <summary>Puts the scene on the current stage, beside the app's content client.</summary>
    public ScenePlayer Start()
    {
        var root = Stage.Current.Root;
        root.Child("Invoker").Add(new Invoker());
        root.Child("Content").With(new DataManager()).With(new ConfigsManager()).With(new AssetsManager());
        return root.Child(Name).Add(new ScenePlayer(this));
    }
}
