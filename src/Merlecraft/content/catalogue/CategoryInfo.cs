namespace Merlecraft.Content;

/// <summary>One category of the catalogue, with its pictures in the order that the library shows them.</summary>
public sealed class CategoryInfo : IRecord
{
    /// <exception cref="FormatException">The entry is malformed.</exception>
    public CategoryInfo(Dictionary<string, object?> entry)
    {
        Id = entry.Integer("id");
        foreach (var language in Enum.GetValues<Language>())
        {
            AddName(entry, language.ToString(), language);
            if (language == Language.ChineseSimplified)
                AddName(entry, "Chinese Simplified", language);
        }

        Status = entry.Text("status") switch
        {
            nameof(InfoStatus.Active) => InfoStatus.Active,
            nameof(InfoStatus.Nonactive) => InfoStatus.Nonactive,
            var other => throw new FormatException($"\"{other}\" is no status."),
        };
        PreviewId = entry.Integer("preview");
        Prior = entry.Integer("prior");
    }

    public int Id { get; set; }

    public InfoStatus Status { get; set; }

    /// <summary>The picture whose preview stands for the category.</summary>
    public int PreviewId { get; set; }

    public int Prior { get; set; }

    public List<ImageInfo> Images { get; set; } = [];

    public Dictionary<Language, string> Names { get; set; } = [];

    /// <summary>The name in the current language, else in English.</summary>
    public string Name => Names.GetValueOrDefault(LocalizationManager.Instance.CurrentLanguage) ?? NameEng;

    /// <summary>The English name, by which screens tell categories apart.</summary>
    public string NameEng => Names[Language.English];

    public string CashFilePath => $"{PreviewId}.png";

    bool IRecord.IsSound => Id >= 0 && Names.ContainsKey(Language.English);

    private void AddName(Dictionary<string, object?> entry, string key, Language language)
    {
        if (entry.ContainsKey(key) && !Names.TryAdd(language, entry.Text(key)))
            throw new FormatException($"Category {Id} is named twice in {language}.");
    }
}
