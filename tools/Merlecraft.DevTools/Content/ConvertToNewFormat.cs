using Quorra.Global.Keys.Data;

namespace Merlecraft.DevTools;

/// <summary>Downloads the preview or the package of every picture, for every platform, into "ServerAssets".</summary>
public sealed class ConvertToNewFormat : GuiComponent
{
    private const int PreviewSize = 0;
    private const int PictureSize = 3;

    private static readonly string[] platforms = ["android", "ios", "webgl"];

    private bool datamanager_lock;

    protected override void OnFirstFrame() => DataManager.Instance.Init();

    protected override void OnGui(Gui gui)
    {
        if (gui.Button(SceneLayout.Button(0), "Download Previews"))
            Run(AskCatalogue(PreviewSize));
        if (gui.Button(SceneLayout.Button(1), "Download Assets"))
            Run(AskCatalogue(PictureSize));
    }

    private IEnumerator<Wait> AskCatalogue(int size)
    {
        yield return Wait.Seconds(1);
        yield return ServerWaits.ForAccount();
        DataManager.Instance.GetCategories(catalogue => Run(DownloadAll(catalogue.PictureIds(), size)));
    }

    private IEnumerator<Wait> DownloadAll(List<int> ids, int size)
    {
        foreach (int id in ids)
        {
            foreach (string platform in platforms)
            {
                yield return Wait.While(() => datamanager_lock);
                string target = $"ServerAssets/{platform}/{id}_x{size}";
                if (File.Exists(target))
                    continue;

                datamanager_lock = true;
                using var request = LibraryRequests.GetFile(PATH.HOST, id, platform, size, fileTime: "");
                yield return Wait.For(request);
                datamanager_lock = false;

                // A file that exists counts as done from then on, so nothing but a package may be written.
                if (LibraryRequests.PackageOf(request, id) is not null)
                    LocalFiles.KeepBytes(target, request.Bytes);
            }

            Log.Info($"{id}");
        }

        Log.Info("Complete");
    }
}
