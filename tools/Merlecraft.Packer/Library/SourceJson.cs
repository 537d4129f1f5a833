using System.Text.Json;

namespace Merlecraft.Packer;

/// <summary>Reads the JSON sources strictly, so that a slip of the hand stops the build.</summary>
internal static class SourceJson
{
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(file), Strict) ?? throw new PackException("It is empty.");
}
