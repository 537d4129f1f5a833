namespace Merlecraft.Content;

/// <summary>The text table: for each key, its text in each language.</summary>
public sealed class LockitInfo : IRecord
{
    public int Version { get; set; }

    // Declared after Version because record files store fields in this order.
    private readonly Dictionary<string, Dictionary<Language, string>> m_dict = [];

    /// <summary>The text in the current language, else in English, else the key itself.</summary>
    public string this[string? key] =>
        Find(key, LocalizationManager.Instance.CurrentLanguage) ?? Find(key, Language.English) ?? key ?? "";

    public bool HasKeys(string? key) => Find(key, LocalizationManager.Instance.CurrentLanguage) is not null;

    /// <summary>Adds the rows of the server's list object, as <see cref="JsonTree"/> parses it.</summary>
    /// <exception cref="FormatException">The list or one of its rows is malformed.</exception>
    public void Init(object? list)
    {
        foreach (object? row in JsonFields.AsObject(list).Values)
            AddRow(JsonFields.AsObject(row));
    }

    private void AddRow(Dictionary<string, object?> row)
    {
        Dictionary<Language, string>? texts = null;
        foreach (string name in row.Keys.Where(name => name != "id"))
        {
            string text = row.Text(name);
            if (name == "key")
            {
                if (!m_dict.TryAdd(text, []))
                    Log.Error("duplicate in localization " + text);
                texts = m_dict[text];
            }
            else if (texts is not null && Enum.IsDefined(typeof(Language), name))
            {
                texts.TryAdd(Enum.Parse<Language>(name), text);
            }
            else
            {
                throw new FormatException($"\"{name}\" is no language, or stands before its row's key.");
            }
        }
    }

    private string? Find(string? key, Language language) =>
        key is { Length: > 0 } && m_dict.GetValueOrDefault(key)?.GetValueOrDefault(language) is { Length: > 0 } text
            ? text
            : null;
}
