namespace Merlecraft.Content;

// What screens ask about one picture.
public sealed partial class DataManager
{
    private Action<ImageInfo?>? getImageInfoCallback;
    private int getImageInfoImageId;
    private bool getImageInfoLocalLoaded;
    private List<int>? preloadedImagesOrder;

    // Where each picture stood in the held catalogue's list when it was last indexed. A library of thousands is looked
    // up several times for each preview that loads, so a scan of the list would cost a frame dearly. The list may be
    // changed in place, so a slot is trusted only while it still holds that picture.
    private List<ImageInfo>? indexedImages;
    private Dictionary<int, int>? imageSlots;

    /// <summary>Null while no catalogue is held, and for a picture that it lacks.</summary>
    public ImageInfo? GetImageInfo(int imageId)
    {
        if (m_categoriesInfo?.AllImages is not { } images)
            return null;
        if (!ReferenceEquals(images, indexedImages) || imageSlots is null)
            (indexedImages, imageSlots) = (images, IndexImages(images));
        if (imageSlots.TryGetValue(imageId, out int slot) && slot < images.Count && images[slot].Id == imageId)
            return images[slot];

        var image = images.Find(image => image.Id == imageId);
        if (image is not null)
            imageSlots = null;
        return image;
    }

    private static Dictionary<int, int> IndexImages(List<ImageInfo> images)
    {
        var slots = new Dictionary<int, int>(images.Count);
        for (int slot = 0; slot < images.Count; slot++)
            slots.TryAdd(images[slot].Id, slot);
        return slots;
    }

    /// <summary>
    /// Looks for a picture that may be newer than the held catalogue. The callback may get null first and the record
    /// after a download; a later call replaces one that is still pending.
    /// </summary>
    public void GetImageInfo(int imageId, Action<ImageInfo?> callback)
    {
        (getImageInfoLocalLoaded, getImageInfoCallback, getImageInfoImageId) = (false, callback, imageId);
        if (GetImageInfo(imageId) is { } image)
            AnswerLookup(image);
        else
            Run(LoadCategories(GetInfoCategoryUpdated));
    }

    public void GetInfoCategoryUpdated(CategoriesInfo catalogue)
    {
        var image = GetImageInfo(getImageInfoImageId);
        bool isFirstDelivery = !getImageInfoLocalLoaded;
        getImageInfoLocalLoaded = true;
        if (image is not null || !isFirstDelivery || InternetConnection.IsAvailable)
            AnswerLookup(image);
    }

    /// <summary>
    /// The English name of a category that holds the picture, a themed one before "New" and "Popular". The empty text
    /// when none holds it; null while no catalogue is held.
    /// </summary>
    public string? GetCategoryNameByImageId(int imageId) => m_categoriesInfo?.Categories
        .Where(category => category.Images.Exists(image => image.Id == imageId))
        .Select(category => category.NameEng)
        .OrderBy(name => name is Constants.New or Constants.Popular)
        .FirstOrDefault("");

    /// <summary>
    /// The ids of the packaged pictures in the order to show them, or null when the app has no such list.
    /// </summary>
    public List<int>? GetPreloadedImagesOrder()
    {
        if (ConfigJson.Parse<PreloadedImagesOrder>(PackagedFiles.ReadText("PreloadedImagesOrder.json")) is { } read)
            preloadedImagesOrder = read.order;
        return preloadedImagesOrder;
    }

    private void AnswerLookup(ImageInfo? image)
    {
        var callback = getImageInfoCallback;
        if (image is not null)
            getImageInfoCallback = null;
        callback?.Invoke(image);
    }

    /// <summary>The packaged document behind <see cref="GetPreloadedImagesOrder"/>.</summary>
    public sealed class PreloadedImagesOrder
    {
        public List<int>? order;
    }
}
