namespace Merlecraft.Tests;

/// <summary>A canvas with nothing on it, for widgets that are tested without the app.</summary>
internal static class BareCanvas
{
    public static SceneObject On(AppDriver app) =>
        app.Stage.Root.Child("Canvas").With(new UiCanvas()).With(new PositionsHelper());
}
