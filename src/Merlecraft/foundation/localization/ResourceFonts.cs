namespace Merlecraft.Foundation;

/// <summary>The fonts that the app asks for by name, and the system fonts that stand in for them.</summary>
public static class ResourceFonts
{
    public const string EastAsian = "MyriadPro-Regular-dynamic";
    public const string Condensed = "RobotoCondensed-Regular";

    /// <summary>
    /// A system that lacks the family gives its default sans, and borrows the glyphs that this lacks.
    /// </summary>
    public static Font Load(string name, int weight = 400) => Font.FromFamily(FamilyOf(name), weight);

    private static string FamilyOf(string name) => (name, LocalizationManager.Instance.CurrentLanguage) switch
    {
        (EastAsian, Language.Japanese) => "Noto Sans CJK JP",
        (EastAsian, Language.Korean) => "Noto Sans CJK KR",
        (EastAsian, _) => "Noto Sans CJK SC",
        (Condensed, _) => "DejaVu Sans Condensed",
        _ => throw new ArgumentException($"There is no font \"{name}\".", nameof(name)),
    };
}
