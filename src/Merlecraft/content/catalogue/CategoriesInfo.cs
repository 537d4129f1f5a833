namespace Merlecraft.Content;

/// <summary>The picture catalogue: its categories in the document's order, and every picture once.</summary>
public sealed class CategoriesInfo : IRecord
{
    public int Version { get; set; } = -1;

    // Declared after Version because record files store fields in this order.
    private readonly List<CategoryInfo> m_categories = [];
    private List<ImageInfo>? m_images;

    public List<CategoryInfo> Categories => m_categories;

    public List<ImageInfo> AllImages
    {
        get => m_images ??=
            [.. m_categories.SelectMany(category => category.Images).Distinct(new ImageInfoEqualityComparer())];
        set => m_images = value;
    }

    public CategoryInfo this[int position] => m_categories[position];

    /// <summary>Builds the catalogue from the server's document; null when that lacks one of its two lists.</summary>
    /// <param name="clock">Dates the pictures that have no date; the system's clock when null.</param>
    /// <exception cref="FormatException">An entry is malformed.</exception>
    public static CategoriesInfo? ParseConfig(string json, int version, TimeProvider? clock = null)
    {
        object? document = JsonTree.Parse(json);
        if (FBResponseParser.GetObjectFromJson("categories", document) is not List<object?> categories)
            return null;

        var catalogue = new CategoriesInfo { Version = version };
        var byId = new Dictionary<int, CategoryInfo>();
        foreach (var category in categories.Select(entry => new CategoryInfo(JsonFields.AsObject(entry))))
        {
            if (category is IRecord { IsSound: false })
                throw new FormatException($"Category {category.Id} has a negative id or no English name.");
            catalogue.Add(category);
            byId[category.Id] = category;
        }

        if (FBResponseParser.GetObjectFromJson("images", document) is not List<object?> images)
            return null;

        var now = (clock ?? TimeProvider.System).GetLocalNow().DateTime;
        catalogue.m_images = [];
        foreach (var entry in images.Select(JsonFields.AsObject))
        {
            var image = new ImageInfo(entry, now);
            foreach (string piece in entry.ContainsKey("category") ? entry.Text("category").Split(',') : [])
            {
                if (JsonFields.ToInteger(piece) is { } id)
                    byId.GetValueOrDefault(id)?.Images.Add(image);
            }

            catalogue.m_images.Add(image);
        }

        catalogue.OrderImages();
        return catalogue;
    }

    public void Add(CategoryInfo category) => m_categories.Add(category);

    private void OrderImages()
    {
        foreach (var category in m_categories)
            category.Images = [.. category.Images.OrderByDescending(image => image.Id)];

        GiveAllImages(Constants.New, image => image.Id);
        GiveAllImages(Constants.Popular, image => image.Downloads);
    }

    private void GiveAllImages(string name, Func<ImageInfo, int> rank) =>
        m_categories.Find(category => category.NameEng == name)?.Images = [.. AllImages.OrderByDescending(rank)];
}
