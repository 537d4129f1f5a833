using System.Globalization;

namespace Merlecraft.Foundation;

/// <summary>The language that the device is set to.</summary>
public static class SystemLanguage
{
    /// <summary>The ISO 639 codes of the languages, by their numbers; Chinese is told apart by its script.</summary>
    private static readonly string[] s_codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he",
        "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk", "sl", "es", "sv",
        "th", "tr", "uk", "vi",
    ];

    public static Language Current => Of(Device.System.Culture);

    public static Language Of(CultureInfo culture)
    {
        string[] tags = culture.Name.Split('-');
        return tags switch
        {
            ["zh", "Hans" or "CN" or "SG", ..] => Language.ChineseSimplified,
            ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Language.ChineseTraditional,
            ["nb" or "nn", ..] => Language.Norwegian,
            ["sr" or "hr" or "bs", ..] => Language.SerboCroatian,
            _ => Array.IndexOf(s_codes, tags[0]) is >= 0 and int number ? (Language)number : Language.Unknown,
        };
    }
}
