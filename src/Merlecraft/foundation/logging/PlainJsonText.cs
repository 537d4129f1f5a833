using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Merlecraft.Foundation;

/// <summary>
/// Writes a text into JSON as it is, escaping only what JSON itself requires: quotes, backslashes and control
/// characters. The stock encoders also escape other scripts, some spaces and &lt; &gt; &amp;.
/// </summary>
public sealed class PlainJsonText : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString();

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
    {
        var json = new StringBuilder(value.Length + 2).Append('"');
        foreach (var rune in value.EnumerateRunes())
        {
            _ = rune.Value switch
            {
                '"' or '\\' => json.Append('\\').Append((char)rune.Value),
                '\n' => json.Append("\\n"),
                < ' ' => json.Append($"\\u{rune.Value:X4}"),
                _ => json.Append(rune.ToString()),
            };
        }

        writer.WriteRawValue(json.Append('"').ToString());
    }
}
