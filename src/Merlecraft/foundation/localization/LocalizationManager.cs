namespace Kesh.Localization;

/// <summary>Gives every text by its key, in the language of the device or else in English.</summary>
public sealed class LocalizationManager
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
        m_lockitInfo = new LockitInfo();
    }

    /// <summary>The text of a key; the key itself when the table lacks it or has not arrived yet.</summary>
    public string GetString(string? key) =>
        m_lockitInfo is null ? key ?? "" : m_lockitInfo[key?.Trim('\r', '\n')].Trim('\r', '\n');

    public void NextLanguage()
    {
        m_currentLanguageId = (m_currentLanguageId + 1) % languages.Count;
        Log.Info(CurrentLanguage.ToString());
        EvLanguageChanged?.Invoke();
    }
}
