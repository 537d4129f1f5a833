using System.Globalization;

namespace Merlecraft.Content;

/// <summary>Strict reading of a <see cref="JsonTree"/>: what is not as expected is a FormatException.</summary>
public static class JsonFields
{
    public static Dictionary<string, object?> AsObject(object? value) =>
        value as Dictionary<string, object?> ?? throw new FormatException("A JSON object is expected.");

    public static string Text(this Dictionary<string, object?> members, string key) =>
        members.GetValueOrDefault(key) as string ?? throw new FormatException($"\"{key}\" must be a text.");

    /// <summary>An integer that the server sends inside a text, as it does with all its numbers.</summary>
    public static int Integer(this Dictionary<string, object?> members, string key) =>
        ToInteger(members.Text(key)) ?? throw new FormatException($"\"{key}\" must hold an integer.");

    /// <summary>The decimal integer in a text; null for any other value.</summary>
    public static int? ToInteger(object? value) =>
        int.TryParse(value as string, CultureInfo.InvariantCulture, out int number) ? number : null;
}
