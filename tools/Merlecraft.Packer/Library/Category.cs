/*
 * Reads the categories and refuses the whole list if one has an unknown language, lacks an English
 * name, or has a negative or repeated id.
 */
namespace Merlecraft.Packer;

/// <summary>A category of assets/pictures/categories.json.</summary>
internal sealed record Category(int Id, Dictionary<string, string> Names)
{
    public string EnglishName => Names[nameof(Language.English)];

    public static List<Category> ReadAll(string file) => PackException.Naming(file, () =>
    {
        var categories = StrictJson.Read<List<Category>>(file);
        foreach (var category in categories)
            TextTable.CheckLanguages($"Category {category.Id}", category.Names);
        // Ids 1, 1 and -2 leave one distinct valid id for three categories, so the list is
        // refused.
        if (categories.DistinctBy(category => category.Id).Count(category => category.Id >= 0) < categories.Count)
            throw new PackException("Each category needs an id of its own, 0 or more.");
        return categories;
    });
}
