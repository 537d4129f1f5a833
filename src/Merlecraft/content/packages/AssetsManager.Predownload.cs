namespace Merlecraft.Content;

// For developers: fetching packages in the form in which they ship with the app.
public sealed partial class AssetsManager
{
    private const int FirstPreviewToSave = 1460;
    private const int LastPreviewToSave = 1489;
    private const float SavePreviewsDelay = 5;

    private static readonly int[] predownloadedImages = [991];

    /// <summary>The downloads of <see cref="LoadAndSave"/> that are under way.</summary>
    public int counter { get; private set; }

    public IEnumerator<Wait> SaveAssetsPreviewForPredownloadedImages()
    {
        yield return Wait.While(() => DataManager.Host == "");
        foreach (int id in predownloadedImages)
        {
            Log.Error($"{id}");
            Run(LoadAndSave(GetPreviewUrl(id), PreviewFile(id), asset: false));
            Run(LoadAndSave(GetAssetUrl(id), PictureFile(id), asset: true));
        }
    }

    /// <summary>Downloads into the data folder's "Predownloaded". A download that fails writes nothing.</summary>
    /// <param name="asset">Stores the answer with its date, as a picture package is kept, not as it came.</param>
    public IEnumerator<Wait> LoadAndSave(string url, string fileName, bool asset)
    {
        counter++;
        try
        {
            using var request = Device.Web.Get(url);
            yield return Wait.For(WithinDownloadTime(request));
            string path = Path.Combine(Device.App.DataFolder, "Predownloaded", fileName);
            Log.Error(path);

            if (!request.IsDone || request.Error is not null)
                Log.Warning($"Cannot download {url}: {request.Error ?? "it took too long"}");
            else if (!asset)
                LocalFiles.KeepBytes(path, request.Bytes);
            else if (request.Header("LAST-MODIFIED") is { } modified)
                LocalFiles.Keep(path, new CashImage(modified, request.Bytes));
            else
                Log.Warning($"The answer of {url} has no date, so it is no package.");
        }
        finally
        {
            counter--;
        }
    }

    /// <summary>Asks for each preview of a fixed range that has no PNG in a folder, and logs their ids.</summary>
    public IEnumerator<Wait> SaveAllPreviews(string path)
    {
        yield return Wait.Seconds(SavePreviewsDelay);
        yield return Wait.While(() => DataManager.Host == "");

        string asked = "";
        for (int id = FirstPreviewToSave; id <= LastPreviewToSave; id++)
        {
            if (File.Exists($"{path}/{id}.png"))
                continue;
            Log.Error($" loaded {id}");
            asked += $"{id} \n";
            GetPreview(id, (_, _) => { });
            yield return Wait.Frame;
        }

        Log.Error(asked);
    }
}
