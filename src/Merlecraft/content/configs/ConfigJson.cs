using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vantel.Configs;

/// <summary>The object mapper for configs: keys are field names, missing ones keep their defaults.</summary>
public static class ConfigJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NameColourChannels } },
    };

    /// <summary>The config in a text; null when the text is absent, is not JSON or does not fit the type.</summary>
    public static T? Parse<T>(string? json)
        where T : class
    {
        try
        {
            var config = string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize<T>(json, s_options);
            return config is ConfigBase versioned && !versioned.IsUsable() ? null : config;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void NameColourChannels(JsonTypeInfo type)
    {
        if (type.Type != typeof(Color))
            return;
        foreach (var channel in type.Properties)
            channel.Name = channel.Name.ToLowerInvariant();
    }
}
