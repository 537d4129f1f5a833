/*
 * Downloads feed images on demand and counts how many are dropped, so that memory is reclaimed in
 * batches. The base class decides when to load, cancel and unload, and calls the overrides here. A
 * download stays in the dictionary from its start until its answer or its cancellation.
 */
using System.Globalization;

namespace Merlecraft.Screens;

/// <summary>The cache of the feed's images, by work id.</summary>
public sealed class InspirationPreviewManager : ObjectsManager<Preview, PreviewData>
{
    private const int minUnloadedPreviewsToUnloadUnusedAssets = 5;
    private const int maxUnloadedPreviewsToUnloadUnusedAssets = 20;

    private readonly Dictionary<string, Routine> downloads = [];

    /// <summary>
    /// The newest manager constructed becomes the shared Instance.
    /// </summary>
    public InspirationPreviewManager(int bufferSize)
        : base(bufferSize) => Instance = this;

    public static InspirationPreviewManager Instance { get; private set; } = null!;

    /// <summary>How many images have been freed since memory was last reclaimed.</summary>
    public int unloadedPreviews { get; private set; }

    /// <param name="callback">Answers whether it takes the image, which it must then give back.</param>
    public void GetPreview(string id, Func<PreviewData, bool>? callback) => GetData(id, callback);

    public void UnloadUnusedPreviews()
    {
        // The first four unloads only count; the fifth sets the count back to 0 and requests a
        // collection, which the runtime may decline.
        if (unloadedPreviews < minUnloadedPreviewsToUnloadUnusedAssets)
            return;
        unloadedPreviews = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    /// <summary>
    /// Null means that no image is at hand at once, so loading goes through OnLoadObject.
    /// </summary>
    protected override Preview? OnLoadObjectInstantly(string id) => null;

    /// <summary>
    /// The id must be a whole number in text form, or int.Parse throws.
    /// </summary>
    protected override void OnLoadObject(string id) => downloads[id] = DataManager.Instance.GetInspirationWork(
        int.Parse(id, CultureInfo.InvariantCulture),
        (_, texture) =>
        {
            downloads.Remove(id);
            OnObjectLoadedAndInited(new Preview(new PreviewData(id, texture)));
        });

    protected override void OnUnloadObject(Preview obj)
    {
        obj.OnUnload();
        if (++unloadedPreviews <= maxUnloadedPreviewsToUnloadUnusedAssets)
            UnloadUnusedPreviews();
    }

    protected override void OnLoadCanceled(string id)
    {
        // Once the answer has come the entry is gone, and there is nothing to stop.
        if (downloads.Remove(id, out var download))
            download.Stop();
    }
}
