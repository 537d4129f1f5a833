using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Merlecraft.Engine;

/// <summary>
/// The format of the settings file: one JSON object, in which a text is a string, an integer is a number, and a float
/// is <c>{"float": "1.5"}</c>, so that 2.0 stays a float and infinities can be kept.
/// </summary>
internal static class SettingsFile
{
    private const string FloatMember = "float";

    public static byte[] Write(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                switch (value)
                {
                    case string text:
                        json.WriteString(key, text);
                        break;
                    case int integer:
                        json.WriteNumber(key, integer);
                        break;
                    case float number:
                        json.WriteStartObject(key);
                        json.WriteString(FloatMember, number.ToString(CultureInfo.InvariantCulture));
                        json.WriteEndObject();
                        break;
                }
            }

            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The values of a file, or null when it is not a settings file.</summary>
    public static Dictionary<string, object>? TryRead(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            var values = new Dictionary<string, object>();
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = ReadValue(member.Value);
            return values;
        }
        catch (Exception exception) when (
            exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return null;
        }
    }

    private static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetInt32(),
        _ => float.Parse(value.GetProperty(FloatMember).GetString() ?? "", CultureInfo.InvariantCulture),
    };
}
