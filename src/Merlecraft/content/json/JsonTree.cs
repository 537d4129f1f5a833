using System.Text.Json;

namespace Merlecraft.Content;

/// <summary>
/// Parses server answers into plain values: <c>Dictionary&lt;string, object?&gt;</c> in the document's order,
/// <c>List&lt;object?&gt;</c>, string, long, double, bool and null.
/// </summary>
public static class JsonTree
{
    /// <summary>The document's root, or null when the text is not JSON.</summary>
    public static object? Parse(string? json)
    {
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            return ToValue(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToDictionary(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> ToDictionary(JsonElement element)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
            members[member.Name] = ToValue(member.Value);
        return members;
    }
}
