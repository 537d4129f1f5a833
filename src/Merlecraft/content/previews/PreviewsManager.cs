using System.Globalization;

namespace Merlecraft.Content;

/// <summary>The cache of the previews of library pictures and of saved works.</summary>
public sealed class PreviewsManager : ObjectsManager<Preview, PreviewData>
{
    private const int minUnloadedPreviewsToUnloadUnusedAssets = 5;
    private const int maxUnloadedPreviewsToUnloadUnusedAssets = 50;

    private readonly HashSet<string> worksUnderWay = [];
    private bool lastRequestIsSavedImage;

    public PreviewsManager(int bufferSize)
        : base(bufferSize) => Instance = this;

    public static PreviewsManager Instance { get; private set; } = null!;

    /// <summary>How many previews were freed since memory was last reclaimed.</summary>
    public int unloadedPreviews { get; private set; }

    private static SavedWorksList Works => MainManager.Instance.SavedWorksList;

    /// <summary>Asks for a picture's preview or, if wanted and there is one, for that of its latest work.</summary>
    public void GetPreview(int imageId, bool savedDataIfPossible, Func<PreviewData, bool>? callback)
    {
        (string id, lastRequestIsSavedImage) = KeyOf(imageId, savedDataIfPossible);
        GetData(id, callback);
    }

    public void GetPreview(string workId, Func<PreviewData, bool>? callback)
    {
        lastRequestIsSavedImage = true;
        GetData(workId, callback);
    }

    /// <summary>A work's preview with one link taken; null when the work is missing or unreadable.</summary>
    public PreviewData? GetSavedWorkInstantly(string workId) => GetDataInstantly(workId);

    public void CancelLoading(int imageId, bool savedDataIfPossible, Func<PreviewData, bool>? callback) =>
        CancelLoading(KeyOf(imageId, savedDataIfPossible).Id, callback);

    /// <summary>
    /// Keeps a work's cached preview from being handed out again. Those who hold it may go on showing it.
    /// </summary>
    public void Outdate(string workId)
    {
        foreach (var preview in activeObjects.Concat(inactiveObjects).Where(preview => preview.id == workId))
            preview.id = "";
    }

    /// <summary>Reclaims memory, if enough previews were freed to make that worth while.</summary>
    public void UnloadUnusedPreviews() => ReclaimAfter(minUnloadedPreviewsToUnloadUnusedAssets);

    protected override Preview? OnLoadObjectInstantly(string id) =>
        Works.LoadById(id) is { } work ? new Preview(new PreviewData(work, Texture.Decode(work.Preview))) : null;

    protected override void OnLoadObject(string id)
    {
        if (!lastRequestIsSavedImage)
            AssetsManager.Instance.GetPreview(int.Parse(id, CultureInfo.InvariantCulture), OnTextureLoaded);
        else if (worksUnderWay.Add(id))
            AssetsManager.Instance.GetSavedData(id, OnWorkLoaded);
    }

    protected override void OnUnloadObject(Preview obj)
    {
        obj.OnUnload();
        unloadedPreviews++;
        ReclaimAfter(maxUnloadedPreviewsToUnloadUnusedAssets);
    }

    protected override void OnLoadCanceled(string id)
    {
        if (int.TryParse(id, CultureInfo.InvariantCulture, out int imageId))
            AssetsManager.Instance.CancelPreviewLoading(imageId, OnTextureLoaded);
    }

    private static (string Id, bool IsWork) KeyOf(int imageId, bool savedDataIfPossible) =>
        savedDataIfPossible && Works.LastSaveOfImageId(imageId) is { } workId
            ? (workId, true)
            : (imageId.ToString(CultureInfo.InvariantCulture), false);

    private void OnTextureLoaded(int imageId, Texture texture) =>
        OnObjectLoadedAndInited(new Preview(new PreviewData(imageId, texture), imageId));

    private void OnWorkLoaded(string id, SavedWorkData? work) => AssetsManager.Instance.Run(DecodeWork(id, work));

    private IEnumerator<Wait> DecodeWork(string id, SavedWorkData? work)
    {
        var decoding = Background.Run(() =>
        {
            // A filter is painted on first use, which takes longer than a frame.
            FilterManager.Instance.GetTexture(work?.FilterId ?? 0);
            return Texture.Decode(work?.Preview);
        });
        yield return Wait.For(decoding);
        if (decoding.Result is { } texture && loadingObjects.ContainsKey(id))
            yield return texture.PrepareInTurn();

        worksUnderWay.Remove(id);
        var payload = work is not null
            ? new PreviewData(work, decoding.Result)
            : new PreviewData(id, null) { imageInfo = new ImageInfo { Id = Works.GetImageIdForSavedImageId(id) } };
        OnObjectLoadedAndInited(new Preview(payload) { id = id });
    }

    // Textures are freed by their owners; what is left to reclaim is the records and the bytes they were made from.
    private void ReclaimAfter(int freedPreviews)
    {
        if (unloadedPreviews < freedPreviews)
            return;
        unloadedPreviews = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }
}
