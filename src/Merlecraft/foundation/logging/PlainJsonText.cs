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
            json.Append(rune.Value switch
            {
                '"' or '\\' => $"\\{(char)rune.Value}",
                '\n' => "\\n",
                < ' ' => $"\\u{rune.Value:X4}",
                _ => rune.ToString(),
            });
        }

        writer.WriteRawValue(json.Append('"').ToString());
    }
}
