using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Serialization;

/// <summary>
/// Writes and reads the app's record files. A stream that is damaged or of another type is an
/// <see cref="InvalidDataException"/>; errors of the file system reach the caller as they are.
/// </summary>
public static class Serializer
{
    /// <summary>Replaces the file as a whole: when this fails, the previous file still stands.</summary>
    /// <param name="compressed">Has no effect.</param>
    public static void SaveToFile<T>(string fileName, T? record, bool compressed = false)
        where T : class
    {
        byte[] bytes = ToBytes(record);
        SetNormalAttributesForFile(fileName);
        AtomicFile.Write(fileName, bytes);
    }

    public static T? LoadFromFile<T>(string fileName)
        where T : class
    {
        using var stream = new MemoryStream(File.ReadAllBytes(fileName));
        return LoadFromStream<T>(stream);
    }

    /// <summary>The record in a file, or null when the file is absent or unreadable; the latter is logged.</summary>
    public static T? TryLoadFromFile<T>(string fileName)
        where T : class =>
        TryLoadFromFile<T>(fileName, error => Log.Warning($"Cannot read {fileName}: {error.Message}"));

    /// <summary>The record in a file, or null when the file is absent or unreadable.</summary>
    /// <param name="unreadable">Told why a file that is there cannot be read.</param>
    public static T? TryLoadFromFile<T>(string fileName, Action<Exception> unreadable)
        where T : class
    {
        try
        {
            return File.Exists(fileName) ? LoadFromFile<T>(fileName) : null;
        }
        catch (Exception error) when (error is InvalidDataException || FileErrors.Covers(error))
        {
            unreadable(error);
            return null;
        }
    }

    public static T? LoadFromStream<T>(Stream stream)
        where T : class => RecordStream.Read<T>(stream);

    public static byte[] ToBytes<T>(T? record)
        where T : class => RecordStream.Write(record);

    public static string JsonSerialize<T>(T record, bool compressed) =>
        JsonSerializer.Serialize(record, GetSerializer(indented: !compressed));

    /// <summary>Null when the text is not JSON; JSON that does not fit the type is an error.</summary>
    public static T? JsonDeserialize<T>(string json)
        where T : class => JsonTree.Parse(json) is null ? null : JsonSerializer.Deserialize<T>(json, GetSerializer());

    public static void SetNormalAttributesForFile(string fileName)
    {
        if (new FileInfo(fileName) is { Exists: true, IsReadOnly: true } file)
            file.IsReadOnly = false;
    }

    private static JsonSerializerOptions GetSerializer(bool indented = false) => new()
    {
        WriteIndented = indented,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { MapStoredFields } },
    };

    /// <summary>Makes the JSON of a record hold just what its file holds.</summary>
    private static void MapStoredFields(JsonTypeInfo record)
    {
        if (!record.Type.IsAssignableTo(typeof(IRecord)))
            return;

        record.CreateObject = () => RuntimeHelpers.GetUninitializedObject(record.Type);
        record.Properties.Clear();
        var fields = record.Type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var field in fields.Where(field => !field.IsDefined(typeof(NotStoredAttribute))))
        {
            var member = record.CreateJsonPropertyInfo(field.FieldType, field.Name);
            (member.Get, member.Set) = (field.GetValue, field.SetValue);
            record.Properties.Add(member);
        }
    }
}
