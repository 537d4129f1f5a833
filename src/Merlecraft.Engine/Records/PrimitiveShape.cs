using System.Formats.Nrbf;

namespace Merlecraft.Engine;

/// <summary>A value that the format stores bare.</summary>
/// <param name="Code">The type's number in the format's PrimitiveTypeEnumeration.</param>
/// <param name="ReadArray">The items of an array record, or null when they are of another type.</param>
internal sealed record PrimitiveShape(
    Type Type, byte Code, Action<BinaryWriter, object> Write, Func<ArrayRecord, Array?> ReadArray)
    : Shape(Type, Type.FullName!, IsOurs: false)
{
    private static readonly PrimitiveShape[] s_all =
    [
        Make<bool>(1, (output, value) => output.Write(value)),
        Make<byte>(2, (output, value) => output.Write(value)),
        Make<short>(7, (output, value) => output.Write(value)),
        Make<int>(8, (output, value) => output.Write(value)),
        Make<float>(11, (output, value) => output.Write(value)),

        // Not ToBinary(), which would turn a local time into UTC.
        Make<DateTime>(13, (output, value) => output.Write(value.Ticks | ((long)value.Kind << 62))),
    ];

    public static PrimitiveShape? For(Type type) => Array.Find(s_all, shape => shape.Type == type);

    private static PrimitiveShape Make<T>(byte code, Action<BinaryWriter, T> write) => new(
        typeof(T), code, (output, value) => write(output, (T)value), array => (array as SZArrayRecord<T>)?.GetArray());
}
