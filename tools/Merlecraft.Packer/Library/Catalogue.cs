/*
 * Reads catalogue.csv into checked entries and describes them as a JSON document of categories and
 * images. Read loads the categories and groups the drawings by id before it parses a line, because
 * ParseLine needs both. Entries are added one at a time, so that each new id can be compared with
 * those before it. The first bad line stops the reading with a PackException that names the file
 * and line.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Merlecraft.Packer;

/// <summary>The categories and pictures of assets/pictures.</summary>
internal sealed record Catalogue(List<Category> Categories, List<CatalogueEntry> Pictures)
{
    private const string Header = "id,category,downloads,date,packaged";
    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>
    /// The sort is stable, so pictures with equal downloads keep the catalogue's order. It runs
    /// again each time the result is enumerated.
    /// </summary>
    public IEnumerable<CatalogueEntry> ByPopularity => Pictures.OrderByDescending(picture => picture.Downloads);

    public static Catalogue Read(AssetsFolder assets)
    {
        var catalogue = new Catalogue(Category.ReadAll(assets.Categories), []);
        // "12-rose.svg" is grouped under "12". A lookup gives an empty group for an unknown key,
        // so a missing drawing reaches the check in ParseLine.
        var drawings = Drawings(assets).ToLookup(file => Path.GetFileNameWithoutExtension(file).Split('-')[0]);
        string[] lines = PackException.Naming(assets.Catalogue, () => File.ReadAllLines(assets.Catalogue));
        foreach (var (index, line) in lines.Index().Where(line => line.Item.Trim() is not ("" or Header)))
        {
            string place = $"{assets.Catalogue}, line {index + 1}";
            catalogue.Pictures.Add(PackException.Naming(place, () => catalogue.ParseLine(line, drawings)));
        }

        return catalogue;
    }

    /// <summary>
    /// The comparison is case-sensitive, so a file ending in ".SVG" is not taken for a drawing.
    /// </summary>
    public static IEnumerable<string> Drawings(AssetsFolder assets) =>
        Directory.EnumerateFiles(assets.Pictures).Where(file => Path.GetExtension(file) is ".svg" or ".png");

    /// <summary>The document that the server gives out, in which every value is a text.</summary>
    public JsonObject ToDocument(int packageVersion) => new()
    {
        ["categories"] = new JsonArray([.. Categories.Select(Describe)]),
        ["images"] = new JsonArray([.. Pictures.Select(picture => Describe(picture, packageVersion))]),
    };

    private static JsonObject Describe(CatalogueEntry picture, int packageVersion) => new()
    {
        ["id"] = $"{picture.Id}",
        ["mobile"] = "0",
        ["downloads"] = $"{picture.Downloads}",
        ["date"] = picture.Date.ToString(DateFormat, CultureInfo.InvariantCulture),
        ["version"] = $"{packageVersion}",
        ["category"] = $"{picture.Category.Id}",
    };

    private JsonObject Describe(Category category, int position)
    {
        // False sorts before true, so the category's own pictures come first, the most downloaded
        // leading. A category without pictures borrows the most downloaded picture of the whole
        // catalogue, and an empty catalogue gives "0".
        var cover = ByPopularity.OrderBy(picture => picture.Category != category).FirstOrDefault();
        var entry = new JsonObject
        {
            ["id"] = $"{category.Id}",
            ["status"] = nameof(InfoStatus.Active),
            ["preview"] = $"{cover?.Id ?? 0}",
            ["prior"] = $"{position}",
        };
        foreach (var (language, name) in category.Names)
            entry[language] = name;
        return entry;
    }

    private CatalogueEntry ParseLine(string line, ILookup<string, string> drawings)
    {
        var invariant = CultureInfo.InvariantCulture;
        // NumberStyles.None accepts digits alone, so a sign is refused and neither number can be
        // negative. A comma inside a name makes a sixth field, which fails the pattern.
        if (line.Split(',', StringSplitOptions.TrimEntries) is not [var idText, var name, var count, var day, var ships]
            || !int.TryParse(idText, NumberStyles.None, invariant, out int id)
            || !int.TryParse(count, NumberStyles.None, invariant, out int downloads)
            || !DateOnly.TryParseExact(day, DateFormat, invariant, DateTimeStyles.None, out var date)
            || ships is not ("yes" or "no"))
            throw new PackException($"Expected {Header}, such as 12,Flowers,300,2026-01-31,no.");
        if (Pictures.Exists(picture => picture.Id == id))
            throw new PackException($"The id {id} is taken.");
        // The lookup uses the id as written, not the parsed number, so "012" does not find
        // "12-rose.svg". Two drawings for one id fail just as none does.
        if (drawings[idText].ToList() is not [string file])
            throw new PackException($"There must be exactly one drawing named {id}-NAME.svg or {id}-NAME.png.");

        var category = Categories.Find(category => category.EnglishName == name)
            ?? throw new PackException($"There is no category \"{name}\".");
        return new CatalogueEntry(id, category, downloads, date, ships == "yes", file);
    }
}
