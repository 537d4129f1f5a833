/*
 * Holds scene routines that start a content tool or a server request and then yield until it has
 * finished. Their bodies run only as the returned enumerator is advanced, so calling a method
 * alone starts nothing. Scenes built on DataManager call its Init before they ask it or
 * AssetsManager for anything.
 */
namespace Merlecraft.DevTools;

// The scenes that talk to the server.
public static partial class DevScenes
{
    private static IEnumerator<Wait> AllImages(SceneObject scene)
    {
        SceneLayout.Frame(PictureSide);
        var tool = scene.Add(new TestAllImages(scene.Child("SaveCamera").Add(new Camera())));
        yield return Wait.Until(() => tool.IsDone);
    }

    private static IEnumerator<Wait> Convert(SceneObject scene)
    {
        // The routine ends at once, while the component stays on the scene.
        scene.Add(new ConvertToNewFormat());
        yield break;
    }

    private static IEnumerator<Wait> Download(SceneObject scene)
    {
        var tool = scene.Add(new DownloadAssetsComponent());
        yield return Wait.Until(() => tool.IsDone);
    }

    private static IEnumerator<Wait> Predownload(SceneObject scene)
    {
        DataManager.Instance.Init();
        yield return Wait.For(AssetsManager.Instance.SaveAssetsPreviewForPredownloadedImages());
        // The end of the routine is not taken as the end of the downloads: the scene also waits
        // for the counter to fall to zero.
        yield return Wait.Until(() => AssetsManager.Instance.counter == 0);
    }

    private static IEnumerator<Wait> Previews(SceneObject scene)
    {
        DataManager.Instance.Init();
        DataManager.Instance.GetCategories();
        yield return Wait.For(AssetsManager.Instance.SaveAllPreviews("Previews"));
        yield return ServerWaits.ForRequests();
    }

    private static IEnumerator<Wait> Generate(SceneObject scene)
    {
        var client = DataManager.Instance;
        client.Init();
        // The account has to be there before the three requests are sent; the wait after them
        // covers them together.
        yield return ServerWaits.ForAccount();
        client.GenerateCategories();
        client.GeneratPalettes();
        client.GenerateLockit();
        yield return ServerWaits.ForRequests();
        yield return Wait.Frame;
    }
}
