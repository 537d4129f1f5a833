/*
 * Fetches typed values from a manifest entry for the code that reads packages. A value out of
 * range throws MalformedPackageException through Bad, while a missing member or a wrong JSON type
 * throws the JSON library's own exception, which Package turns into the same error.
 */
using System.Text.Json;

namespace Merlecraft.Engine;

/// <summary>Reads the members of a manifest entry, refusing those out of range.</summary>
internal static class ManifestValues
{
    public static string Text(this JsonElement entry, string member) =>
        entry.GetProperty(member).GetString() is { Length: > 0 } text ? text : throw Bad(member);

    public static int Number(this JsonElement entry, string member, int least, int most)
    {
        int value = entry.GetProperty(member).GetInt32();
        return value >= least && value <= most ? value : throw Bad(member);
    }

    /// <summary>
    /// Enum.Parse would also take a number such as "1", so the text must first equal one of the
    /// names, case included.
    /// </summary>
    public static T Choice<T>(this JsonElement entry, string member)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(entry.Text(member)) ? Enum.Parse<T>(entry.Text(member)) : throw Bad(member);

    public static Color Colour(this JsonElement entry, string member) =>
        Color.TryParse(entry.Text(member), out var color) ? color : throw Bad(member);

    /// <summary>
    /// A missing member counts as false, so a writer may leave it out; a value that is not a
    /// boolean throws.
    /// </summary>
    public static bool Flag(this JsonElement entry, string member) =>
        entry.TryGetProperty(member, out var value) && value.GetBoolean();

    public static JsonElement.ArrayEnumerator Items(this JsonElement entry, string member, int most)
    {
        var list = entry.GetProperty(member);
        return list.GetArrayLength() <= most ? list.EnumerateArray() : throw Bad(member);
    }

    private static MalformedPackageException Bad(string member) => new($"The manifest's \"{member}\" is out of range.");
}
