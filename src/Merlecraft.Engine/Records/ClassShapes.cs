/*
 * Describes how a .NET type looks as a class in the stream: the stored name, the members in order,
 * and a pair of delegates that take an object apart and put it together again. For chooses the
 * description by type and gives null for a type it does not cover. Split and Join work by
 * position, so their arrays must keep the order of the member list beside them. Join also checks
 * what was read and throws on values that cannot form the object. The names and member lists are
 * the stored format, so changing one stops existing files from matching.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using static Merlecraft.Engine.ClassShape;

namespace Merlecraft.Engine;

/// <summary>The fixed table of what a class record can stand for: records, enumerations, lists, dictionaries.</summary>
internal static class ClassShapes
{
    private const string Collections = "System.Collections.Generic.";

    private static Shape Integer => Shape.Of(typeof(int));

    public static ClassShape? For(Type type)
    {
        if (type.IsEnum)
            return Enumeration(type);
        if (type.IsAssignableTo(typeof(IRecord)))
            return Record(type);
        if (!type.IsGenericType)
            return null;

        var definition = type.GetGenericTypeDefinition();
        var arguments = Array.ConvertAll(type.GetGenericArguments(), Shape.Of);
        if (definition == typeof(List<>))
            return List(type, arguments[0]);
        return definition == typeof(Dictionary<,>) ? Dictionary(type, arguments[0], arguments[1]) : null;
    }

    /// <summary>
    /// An enumeration is stored as a class with one int. Convert.ToInt32 throws an
    /// OverflowException for a value outside the range of int.
    /// </summary>
    private static ClassShape Enumeration(Type type) => new(
        type, type.Name, IsOurs: true, [new("value__", Integer)],
        value => [Convert.ToInt32(value)],
        values => Enum.ToObject(type, values[0]!));

    private static ClassShape Record(Type type)
    {
        // Reflection promises no order for fields, so the metadata token fixes one. Private fields
        // of a base class are not returned by GetFields and so are not stored. An automatic
        // property is stored under the name of its backing field.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => !field.IsDefined(typeof(NotStoredAttribute)))
            .OrderBy(field => field.MetadataToken)
            .ToArray();
        var nullability = new NullabilityInfoContext();
        // The declared nullability decides what may be missing: a string? field may be null in the
        // stream, a string field may not.
        var members = Array.ConvertAll(fields, field => new Member(
            field.Name, Shape.Of(field.FieldType), nullability.Create(field).ReadState == NullabilityState.Nullable));

        return new ClassShape(
            type, type.Name, IsOurs: true, members,
            record => Array.ConvertAll(fields, field => field.GetValue(record)),
            values =>
            {
                // No constructor or field initializer runs, so a field that is not stored stays at
                // null or zero even if its declaration gives it a value.
                var record = (IRecord)RuntimeHelpers.GetUninitializedObject(type);
                for (int i = 0; i < fields.Length; i++)
                    fields[i].SetValue(record, values[i]);
                // IsSound is asked only after all stored fields are set, so it may compare them
                // with each other.
                return record.IsSound ? record : throw new InvalidDataException($"A {type.Name} makes no sense.");
            });
    }

    private static ClassShape List(Type type, Shape item) => new(
        type, $"{Collections}List`1[{item.ArgumentName}]", IsOurs: false,
        [new("_items", Shape.Of(item.Type.MakeArrayType())), new("_size", Integer), new("_version", Integer)],
        value =>
        {
            var list = (IList)value;
            var items = Array.CreateInstance(item.Type, list.Count);
            list.CopyTo(items, 0);
            // The array is cut to the count and the version is always 0: a list of three gives
            // three items, 3 and 0.
            return [items, list.Count, 0];
        },
        values =>
        {
            var (items, size) = ((Array)values[0]!, (int)values[1]!);
            // The array may be longer than the size, as a list's spare capacity is: four slots
            // with size 3 give three items, and the fourth is not looked at.
            if (size < 0 || size > items.Length)
                throw new InvalidDataException("A list's size lies outside its items.");

            var list = (IList)Activator.CreateInstance(type)!;
            for (int i = 0; i < size; i++)
                list.Add(items.GetValue(i) ?? throw new InvalidDataException("A list has a hole."));
            return list;
        });

    private static ClassShape Dictionary(Type type, Shape key, Shape value)
    {
        string arguments = $"[{key.ArgumentName},{value.ArgumentName}]";
        // The comparer has no members and exists only to fill its place in the format. The object
        // that Join makes for it is ignored, and the dictionary gets its default comparer.
        var comparer = new ClassShape(
            typeof(object), $"{Collections}GenericEqualityComparer`1[{key.ArgumentName}]", IsOurs: false, [],
            _ => [], _ => new object());
        // DictionaryEntry stands in for the pair whatever the key and value types are. Being a
        // value type, it is written inline by RecordWriter.
        var pair = new ClassShape(
            typeof(DictionaryEntry), $"{Collections}KeyValuePair`2{arguments}", IsOurs: false,
            [new("key", key), new("value", value)],
            entry => [((DictionaryEntry)entry).Key, ((DictionaryEntry)entry).Value],
            values => new DictionaryEntry(values[0]!, values[1]));

        // KeyValuePairs may be absent, which reads as an empty dictionary. The other three members
        // must be present, but their values are not used.
        return new ClassShape(
            type, $"{Collections}Dictionary`2{arguments}", IsOurs: false,
            [
                new("Version", Integer),
                new("Comparer", comparer),
                new("HashSize", Integer),
                new("KeyValuePairs", new ArrayShape(typeof(DictionaryEntry[]), pair), IsOptional: true),
            ],
            source =>
            {
                var entries = new DictionaryEntry[((IDictionary)source).Count];
                ((IDictionary)source).CopyTo(entries, 0);
                // The comparer's place needs some object, because the writer refuses null for a
                // member that is not optional.
                return [0, new object(), entries.Length, entries];
            },
            values =>
            {
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                // Add throws an ArgumentException for a duplicate key, a null key or a value of
                // the wrong type; RecordReader.Read reports it as a damaged stream.
                foreach (var entry in (DictionaryEntry[]?)values[3] ?? [])
                    dictionary.Add(entry.Key, entry.Value);
                return dictionary;
            });
    }
}
