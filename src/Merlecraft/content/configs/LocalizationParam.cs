namespace Vantel.Configs;

/// <summary>A text in one language, as a config can carry it.</summary>
public struct LocalizationParam(Language language, string value)
{
    public Language language = language;
    public string ln = language.ToString();
    public string value = value;
}
