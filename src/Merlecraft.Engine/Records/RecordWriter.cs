/*
 * Writes the graph breadth first. WriteGraph puts out the header and the library, then empties a
 * queue of objects; WriteClass and WriteArray pass each member or item to WriteValue, which writes
 * it in place or writes a reference and queues the object for later. Object ids are remembered, so
 * a shared object is stored once and a cycle comes to an end. Everything goes straight to the
 * output, so the order of the write calls is the format itself.
 */
using System.Formats.Nrbf;

namespace Merlecraft.Engine;

/// <summary>Writes one graph as an MS-NRBF stream.</summary>
internal sealed class RecordWriter
{
    /// <summary>
    /// The library and the objects share one numbering: the root is 1, the library 2, and the next
    /// object gets 3 because lastId starts here.
    /// </summary>
    private const int LibraryId = 2;

    private readonly BinaryWriter output;
    /// <summary>
    /// Compared by reference, so two equal but separate objects keep their own ids and come back as
    /// two.
    /// </summary>
    private readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The id of the first object written for each class name; later objects of the class point to
    /// it instead of repeating the member list.
    /// </summary>
    private readonly Dictionary<string, int> firstOfClass = [];
    /// <summary>
    /// Objects that have an id and a reference but no record yet. Queuing them also keeps a long
    /// chain of objects from deepening the call stack.
    /// </summary>
    private readonly Queue<(Shape Shape, object Value, int Id)> referenced = new();
    private int lastId = LibraryId;

    private RecordWriter(BinaryWriter output) => this.output = output;

    /// <summary>The format's BinaryTypeEnumeration.</summary>
    private enum MemberType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    public static byte[] Write(Shape shape, object? root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new RecordWriter(output).WriteGraph(shape, root);
        return stream.ToArray();
    }

    private void WriteGraph(Shape shape, object? root)
    {
        // A null root writes both header ids as 0 and leaves out the library, so only the header
        // and the end mark remain. RecordReader looks for exactly these bytes.
        int rootId = root is null ? 0 : 1;
        Begin(SerializationRecordType.SerializedStreamHeader, rootId);
        output.Write(root is null ? 0 : -1); // header id
        output.Write(1); // major version
        output.Write(0); // minor version

        if (root is not null)
        {
            Begin(SerializationRecordType.BinaryLibrary, LibraryId);
            output.Write(Shape.Library);
            // Registered before anything is written, so a member that points back to the root
            // becomes a reference to 1.
            objectIds[root] = rootId;
            referenced.Enqueue((shape, root, rootId));
        }

        // WriteObject may add to the queue, so the loop ends only when no object has left a new
        // one behind.
        while (referenced.TryDequeue(out var next))
            WriteObject(next.Shape, next.Value, next.Id);
        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// The order of the tests matters. Primitives go out bare, without an id. Other value types,
    /// such as enumerations and dictionary pairs, are written in place with a new id each time,
    /// since a box has no identity to share. A string is written in place at first and referenced
    /// after that. For the rest, if two members hold the same list, the first writes a reference to
    /// 3 and queues the list, and the second writes only the reference.
    /// </summary>
    private void WriteValue(Shape shape, object? value)
    {
        if (value is null)
            output.Write((byte)SerializationRecordType.ObjectNull);
        else if (shape is PrimitiveShape primitive)
            primitive.Write(output, value);
        else if (shape.Type.IsValueType)
            WriteObject(shape, value, ++lastId);
        else if (objectIds.TryGetValue(value, out int known))
            Begin(SerializationRecordType.MemberReference, known);
        else if (shape is TextShape)
            WriteObject(shape, value, objectIds[value] = ++lastId);
        else
        {
            Begin(SerializationRecordType.MemberReference, objectIds[value] = ++lastId);
            referenced.Enqueue((shape, value, lastId));
        }
    }

    private void WriteObject(Shape shape, object value, int id)
    {
        switch (shape)
        {
            case ClassShape @class:
                WriteClass(@class, value, id);
                break;
            case ArrayShape array:
                WriteArray(array.Item, (Array)value, id);
                break;
            default:
                Begin(SerializationRecordType.BinaryObjectString, id);
                output.Write((string)value);
                break;
        }
    }

    private void WriteClass(ClassShape shape, object value, int id)
    {
        // The first object of a class carries the full declaration, and later ones only name its
        // id. Their values must therefore follow the same member order.
        if (firstOfClass.TryAdd(shape.Name, id))
        {
            WriteDeclaration(shape, id);
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId, id);
            output.Write(firstOfClass[shape.Name]);
        }

        // Zip pairs by position and stops at the shorter side, so Split must give one value for
        // each member.
        foreach (var (member, memberValue) in shape.Members.Zip(shape.Split(value)))
        {
            // Refused here, where the old file still stands, and not by the reader at the next start.
            if (memberValue is null && !member.IsOptional)
                throw new InvalidDataException($"{shape.Name} cannot be stored without {member.Name}.");
            WriteValue(member.Shape, memberValue);
        }
    }

    /// <summary>
    /// The format wants all names, then all types, then all details, so the three loops cannot be
    /// merged. An enumeration gives its name, 1, value__, 0 for a primitive, 8 for int and the
    /// library id 2; a system class has no library id.
    /// </summary>
    private void WriteDeclaration(ClassShape shape, int id)
    {
        Begin(
            shape.IsOurs
                ? SerializationRecordType.ClassWithMembersAndTypes
                : SerializationRecordType.SystemClassWithMembersAndTypes,
            id);
        output.Write(shape.Name);
        output.Write(shape.Members.Length);
        foreach (var member in shape.Members)
            output.Write(member.Name);
        foreach (var member in shape.Members)
            output.Write((byte)TypeOf(member.Shape));
        foreach (var member in shape.Members)
            WriteTypeDetails(member.Shape);
        if (shape.IsOurs)
            output.Write(LibraryId);
    }

    private void WriteArray(Shape item, Array items, int id)
    {
        // Arrays of primitives and of strings have record types of their own that imply the item
        // type. Other arrays must spell out the item's type and details.
        if (item is PrimitiveShape primitive)
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, id);
            output.Write(items.Length);
            output.Write(primitive.Code);
        }
        else if (item is TextShape)
        {
            Begin(SerializationRecordType.ArraySingleString, id);
            output.Write(items.Length);
        }
        else
        {
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write((byte)0); // a plain array
            output.Write(1); // of one dimension
            output.Write(items.Length);
            output.Write((byte)TypeOf(item));
            WriteTypeDetails(item);
        }

        // The same bytes as the loop below would give, written at once and without boxing each
        // one.
        if (items is byte[] bytes)
        {
            output.Write(bytes);
            return;
        }

        foreach (object? value in items)
            WriteValue(item, value);
    }

    /// <summary>
    /// An array of classes falls through to the last arm and is declared like a class, under its
    /// own name ending in [].
    /// </summary>
    private static MemberType TypeOf(Shape shape) => shape switch
    {
        PrimitiveShape => MemberType.Primitive,
        TextShape => MemberType.String,
        ArrayShape { Item: PrimitiveShape } => MemberType.PrimitiveArray,
        ArrayShape { Item: TextShape } => MemberType.StringArray,
        _ => shape.IsOurs ? MemberType.Class : MemberType.SystemClass,
    };

    /// <summary>
    /// Strings and string arrays add nothing, as their type number says it all. An array of
    /// primitives adds its item's code.
    /// </summary>
    private void WriteTypeDetails(Shape shape)
    {
        switch (TypeOf(shape))
        {
            case MemberType.Primitive:
                output.Write(((PrimitiveShape)shape).Code);
                break;
            case MemberType.PrimitiveArray:
                WriteTypeDetails(((ArrayShape)shape).Item);
                break;
            case MemberType.SystemClass:
                output.Write(shape.Name);
                break;
            case MemberType.Class:
                output.Write(shape.Name);
                output.Write(LibraryId);
                break;
        }
    }

    /// <summary>
    /// The number's meaning depends on the record: the root's id in the header, the target's id in
    /// a reference, otherwise the record's own id. Records without a number, such as ObjectNull and
    /// MessageEnd, are written without this method.
    /// </summary>
    private void Begin(SerializationRecordType type, int id)
    {
        output.Write((byte)type);
        output.Write(id);
    }
}
