namespace Merlecraft.Foundation;

/// <summary>Builds the objects that the menu and the coloring screen need beside their views.</summary>
public static class MenuSceneTemplate
{
    public static SceneObject Build()
    {
        var scene = new SceneObject("MenuScene");
        scene.Child("Events").Add(new EventsManager());
        scene.Child("Gestures").With(new SwipeDetector()).With(new DynamicDragThreshold());
        scene.Child("Opening").Add(new ShowImageManager());
        return scene;
    }
}
