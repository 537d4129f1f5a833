using System.Text.Encodings.Web;
using System.Text.Json;

namespace Merlecraft.Packer;

/// <summary>The packer's JSON. It reads strictly, so that a slip of the hand stops the build.</summary>
internal static class StrictJson
{
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(file), Strict) ?? throw new PackException("It is empty.");

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Strict);
}
