using System.Collections.Concurrent;

namespace Merlecraft.Engine;

/// <summary>
/// A system font at one weight. It loads when first used, and borrows the characters that it lacks from other fonts.
/// </summary>
public sealed class Font
{
    private const string HouseFamily = "Inter";
    private const int BoldWeight = 700;

    private static readonly ConcurrentDictionary<(string Family, int Weight, bool Italic), Font> Known = new();

    private readonly ConcurrentDictionary<(int Codepoint, string Language), FontFace> borrowed = new();
    private readonly bool italic;

    private Font(string family, int weight, bool italic)
    {
        Name = family;
        Weight = weight;
        this.italic = italic;
    }

    public static Font Regular { get; } = FromFamily(HouseFamily);

    public static Font Medium { get; } = FromFamily(HouseFamily, 500);

    public static Font SemiBold { get; } = FromFamily(HouseFamily, 600);

    public static Font Bold { get; } = FromFamily(HouseFamily, BoldWeight);

    /// <summary>
    /// The language whose forms borrowed characters take in texts laid out from now on: "ja", "ko" or "zh-CN".
    /// Chinese needs its region, or the system answers with Japanese forms.
    /// </summary>
    public static string FallbackLanguage { get; set; } = "en";

    /// <summary>The family that was asked for, which the system may not have.</summary>
    public string Name { get; }

    public int Weight { get; }

    /// <summary>The same family in bold.</summary>
    public Font Emboldened => Get(Name, Math.Max(Weight, BoldWeight), italic);

    internal Font Slanted => Get(Name, Weight, italic: true);

    internal FontFace Face => field ??= FontFace.Of(Match(Name) ?? Match("sans-serif") ?? SKTypeface.Default);

    private SKFontStyleSlant Slant => italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;

    /// <summary>The system's font of that family, or its default sans when it has none.</summary>
    public static Font FromFamily(string family, int weight = 400) => Get(family, weight, italic: false);

    public override string ToString() => $"{Name} {Weight}";

    /// <summary>The face that draws a character: this font's own when it can.</summary>
    internal FontFace FaceFor(int codepoint) => Face.Has(codepoint)
        ? Face
        : borrowed.GetOrAdd((codepoint, FallbackLanguage), static (key, font) => font.Borrow(key), this);

    private static Font Get(string family, int weight, bool italic) =>
        Known.GetOrAdd((family, weight, italic), static key => new Font(key.Family, key.Weight, key.Italic));

    private SKTypeface? Match(string family)
    {
        using var style = new SKFontStyle(Weight, (int)SKFontStyleWidth.Normal, Slant);
        return SKFontManager.Default.MatchFamily(family, style);
    }

    private FontFace Borrow((int Codepoint, string Language) wanted)
    {
        // Asking the system takes milliseconds, and a script's next character is nearly always in the same face.
        foreach (var (earlier, face) in borrowed)
        {
            if (earlier.Language == wanted.Language && earlier.Codepoint >> 12 == wanted.Codepoint >> 12
                && face.Has(wanted.Codepoint))
                return face;
        }

        var typeface = SKFontManager.Default.MatchCharacter(
            "sans-serif", Weight, (int)SKFontStyleWidth.Normal, Slant, [wanted.Language], wanted.Codepoint);
        return typeface is null ? Face : FontFace.Of(typeface);
    }
}
