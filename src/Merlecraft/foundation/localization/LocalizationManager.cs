using System.Text.RegularExpressions;

namespace Kesh.Localization;

/// <summary>Gives every text by its key, in the language of the device or else in English.</summary>
public sealed partial class LocalizationManager
{
    private static LocalizationManager? s_instance;

    private readonly List<Language> languages =
    [
        Language.English, Language.Russian, Language.French, Language.Italian, Language.German, Language.Spanish,
        Language.Japanese, Language.Portuguese, Language.Turkish, Language.Korean, Language.ChineseSimplified,
    ];

    private int m_currentLanguageId;
    private LockitInfo? m_lockitInfo;

    public static event Action? EvLanguageChanged;

    public static LocalizationManager Instance => s_instance ??= new LocalizationManager();

    public IReadOnlyList<Language> Languages => languages;

    public Language CurrentLanguage => languages[m_currentLanguageId];

    public Language DefaultLanguage => Language.English;

    /// <summary>Chooses the language and asks for the text table.</summary>
    public void Init()
    {
        Select(Math.Max(0, languages.IndexOf(SystemLanguage.Current)));
        m_lockitInfo = new LockitInfo();
        DataManager.Instance.GetLockit(table => m_lockitInfo = table);
    }

    /// <summary>The text of a key; the key itself when the table lacks it or has not arrived yet.</summary>
    public string GetString(string? key) =>
        m_lockitInfo is null ? key ?? "" : m_lockitInfo[key?.Trim('\r', '\n')].Trim('\r', '\n');

    /// <summary>The text of a key with values put in at {0}, {1} and so on. A stray brace in it does no harm.</summary>
    public string Format(string key, params object?[] values) => Placeholder().Replace(
        GetString(key),
        found => found.Value[1] - '0' is var index && index < values.Length ? $"{values[index]}" : found.Value);

    public void NextLanguage()
    {
        Select((m_currentLanguageId + 1) % languages.Count);
        FontSwitcher.UpdateFonts();
        TranslatableText.UpdateTexts();
        Log.Info(CurrentLanguage.ToString());
        EvLanguageChanged?.Invoke();
    }

    [GeneratedRegex(@"\{[0-9]\}")]
    private static partial Regex Placeholder();

    private void Select(int position)
    {
        m_currentLanguageId = position;
        Font.FallbackLanguage = CurrentLanguage switch
        {
            Language.Japanese => "ja",
            Language.Korean => "ko",
            Language.ChineseSimplified => "zh-CN",
            _ => "en",
        };
    }
}
