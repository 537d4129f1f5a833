using System.Globalization;
using System.Text;

namespace Merlecraft.Server;

/// <summary>The name that a person signs in with and that others see, in Unicode normal form.</summary>
internal sealed record PersonName(string Text)
{
    /// <summary>Names with the same key are the same person's.</summary>
    public string Key => Text.ToUpperInvariant();

    public static PersonName Parse(string typed)
    {
        var text = string.Join(' ', typed.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));

        // Checked on both sides of normalising, which throws on some characters and turns others into markup.
        if (IsValid(text) && text.Normalize(NormalizationForm.FormKC) is var normal && IsValid(normal))
            return new PersonName(normal);

        throw new Refusal(
            Failure.BadName,
            $"A name has up to {Limits.NameLength} visible characters, a letter or a digit among them, and no < or >.");
    }

    private static bool IsValid(string text) =>
        text.EnumerateRunes().Count() <= Limits.NameLength
        && text.EnumerateRunes().Any(Rune.IsLetterOrDigit)
        && text.EnumerateRunes().All(IsPlain);

    private static bool IsPlain(Rune rune) =>
        rune.Value is not ('<' or '>')
        && rune != Rune.ReplacementChar
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
}
