/*
 * Decodes a stream into neutral records and rebuilds the objects by walking the expected shape,
 * not the stream's own type names. Read deals with the empty graph first, then ReadValue hands
 * classes and arrays to ReadClass and ReadArray, which call it again for members and items. Each
 * call of Read has its own reader, whose finished classes and slot budget are shared by the whole
 * walk. A mismatch is thrown as InvalidDataException, and the decoder's usual errors are turned
 * into the same type.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Merlecraft.Engine;

/// <summary>
/// Builds one graph from a stream that is not trusted, holding each record against its expected shape.
/// </summary>
internal sealed class RecordReader
{
    /// <summary>Unused list slots take almost no bytes, so a stream may declare this many beyond its length.</summary>
    private const int SpareSlots = 65_536;

    /// <summary>
    /// Taken from the writer so that both sides agree on the bytes. The shape does not matter, as a
    /// null root is written without it.
    /// </summary>
    private static readonly byte[] s_emptyGraph = RecordWriter.Write(new TextShape(), null);

    /// <summary>
    /// Finished classes by record id. It gives two references to one record the same object, and
    /// shows Read which class records were reached.
    /// </summary>
    private readonly Dictionary<SerializationRecordId, (string Class, object Value)> built = [];
    /// <summary>
    /// How many array slots may still be declared, counted over all arrays together: with 1,000
    /// bytes left in the stream, the total is 66,536.
    /// </summary>
    private long slotsLeft;

    private RecordReader(long length) => slotsLeft = length + SpareSlots;

    public static object? Read(Shape shape, Stream stream)
    {
        if (SkipEmptyGraph(stream))
            return null;

        // Only the bytes from the current position count, so the stream must know its length and
        // position.
        var reader = new RecordReader(stream.Length - stream.Position);
        try
        {
            var record = NrbfDecoder.Decode(stream, out var all, leaveOpen: true);
            object root = reader.ReadValue(shape, record);
            // A class record that the walk never reached belongs to nothing in the expected shape,
            // so the whole stream is refused.
            if (all.Values.Any(other => other is ClassRecord && !reader.built.ContainsKey(other.Id)))
                throw new InvalidDataException($"The stream holds a class that is no part of a {shape.Name}.");
            return root;
        }
        catch (Exception error) when (error is SerializationException or IOException or ArgumentException
            or NotSupportedException or InvalidOperationException or FormatException or OverflowException
            or KeyNotFoundException or InvalidCastException)
        {
            // InvalidDataException is not among the caught types, so the messages of the checks
            // themselves arrive unwrapped.
            throw new InvalidDataException($"The record stream is damaged: {error.Message}", error);
        }
    }

    private static bool SkipEmptyGraph(Stream stream)
    {
        Span<byte> start = stackalloc byte[s_emptyGraph.Length];
        // A stream shorter than the empty graph gives a smaller count and cannot match. The
        // position then goes back by what was really read, so that decoding starts at the header.
        int count = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        if (start[..count].SequenceEqual(s_emptyGraph))
            return true;
        stream.Position -= count;
        return false;
    }

    /// <summary>
    /// Bare values must have exactly the expected type: a short where an int belongs is refused,
    /// not widened.
    /// </summary>
    private object ReadValue(Shape shape, object value) => (shape, value) switch
    {
        (ClassShape @class, ClassRecord record) => ReadClass(@class, record),
        (ArrayShape array, ArrayRecord record) => ReadArray(array, record),
        (PrimitiveShape or TextShape, _) when value.GetType() == shape.Type => value,
        _ => throw Unexpected(shape),
    };

    private object ReadClass(ClassShape shape, ClassRecord record)
    {
        // A record met again must be expected under the same class name as the first time.
        if (built.TryGetValue(record.Id, out var known))
            return known.Class == shape.Name ? known.Value : throw Unexpected(shape);
        if (record.TypeName.FullName != shape.Name)
            throw Unexpected(shape);

        // Values are placed in the shape's order, which Join relies on, whatever the order in the
        // stream. An absent member and a null one are treated alike.
        var values = new object?[shape.Members.Length];
        int present = 0;
        for (int i = 0; i < values.Length; i++)
        {
            var member = shape.Members[i];
            if (record.HasMember(member.Name))
            {
                present++;
                values[i] = record.GetRawValue(member.Name) is { } raw ? ReadValue(member.Shape, raw) : null;
            }

            if (values[i] is null && !member.IsOptional)
                throw new InvalidDataException($"A {shape.Name} lacks {member.Name}.");
        }

        // Known members were counted as they were found, so a surplus must be foreign. If three of
        // four expected members are present and the record has four, one of those is unknown.
        if (present != record.MemberNames.Count())
            throw new InvalidDataException($"A {shape.Name} has members that are not its own.");

        object value = shape.Join(values);
        built[record.Id] = (shape.Name, value);
        return value;
    }

    private Array ReadArray(ArrayShape shape, ArrayRecord record)
    {
        if (record.Rank != 1)
            throw Unexpected(shape);
        // Charged before the array is fetched, so that a huge declared length is refused before
        // memory is set aside for it.
        slotsLeft -= record.Lengths[0];
        if (slotsLeft < 0)
            throw new InvalidDataException("The stream declares more items than it can hold.");

        switch (shape.Item, record)
        {
            case (PrimitiveShape primitive, _):
                return primitive.ReadArray(record) ?? throw Unexpected(shape);
            case (TextShape, SZArrayRecord<string> texts):
                return texts.GetArray();
            case (_, SZArrayRecord<SerializationRecord> records) when record.TypeName.FullName == shape.Name:
                var source = records.GetArray();
                var items = Array.CreateInstance(shape.Item.Type, source.Length);
                for (int i = 0; i < source.Length; i++)
                {
                    // A null item leaves the slot at the type's default: null for a class, an
                    // empty entry for a dictionary pair. Whether that is acceptable is left to the
                    // Join of the owner.
                    if (source[i] is { } item)
                        items.SetValue(ReadValue(shape.Item, item), i);
                }

                return items;
            default:
                throw Unexpected(shape);
        }
    }

    private static InvalidDataException Unexpected(Shape shape) =>
        new($"The stream holds something else where a {shape.Name} belongs.");
}
