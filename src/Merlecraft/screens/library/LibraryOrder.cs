namespace Merlecraft.Screens;

/// <summary>Which categories the library offers, and the order of their pictures.</summary>
public static class LibraryOrder
{
    private static bool HasServerCatalogue =>
        InternetConnection.IsAvailable && DataManager.Instance.CategoriesLoadedFromServer;

    /// <summary>All of them; without the server, those that have a preview on the device.</summary>
    public static List<CategoryInfo> ShownCategories(List<CategoryInfo> delivered) => HasServerCatalogue
        ? [.. delivered]
        : delivered.FindAll(category => category.Images.Exists(
            image => IsPackaged(image) || AssetsManager.Instance.IsPreviewCached(image.Id)));

    public static List<ImageInfo> PicturesOf(CategoryInfo category)
    {
        if (category.NameEng == Constants.New)
            return GetNewCategory(category);
        return HasServerCatalogue ? category.Images : [.. category.Images.OrderByDescending(IsPackaged)];
    }

    /// <summary>How many pictures at the head of a list were released after a moment, given in UTC.</summary>
    public static int CountNewerThan(IEnumerable<ImageInfo> pictures, DateTime moment)
    {
        // Compared as a span: the remote value, added to a date, could leave the calendar.
        int serverHoursAhead = Constants.UTCServerTimeDifference;
        return pictures.TakeWhile(picture => (picture.Date - moment).TotalHours > serverHoursAhead).Count();
    }

    /// <summary>What was released since the first session, then the packaged pictures, then the rest.</summary>
    private static List<ImageInfo> GetNewCategory(CategoryInfo category)
    {
        if (PlayerPrefsWrapper.FirstSessionDate.Year <= 1)
            PlayerPrefsWrapper.FirstSessionDate = Time.UtcNow.AddSeconds(-1);
        if (PlayerPrefsWrapper.LatestSessionDate.Year <= 1)
            PlayerPrefsWrapper.LatestSessionDate = Time.UtcNow;

        var order = DataManager.Instance.GetPreloadedImagesOrder() ?? [];
        var byPackaged = category.Images.ToLookup(IsPackaged);
        var preloaded = byPackaged[true]
            .OrderBy(image => order.IndexOf(image.Id) is >= 0 and var place ? place : order.Count);

        List<ImageInfo> pictures = [.. byPackaged[false]];
        pictures.InsertRange(CountNewerThan(pictures, PlayerPrefsWrapper.FirstSessionDate), preloaded);
        return pictures;
    }

    private static bool IsPackaged(ImageInfo image) => AssetsManager.Instance.CheckLocalPreview(image.Id);
}
