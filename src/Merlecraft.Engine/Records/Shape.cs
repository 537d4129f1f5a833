using System.Collections.Concurrent;

namespace Merlecraft.Engine;

/// <summary>How values of one type are laid out in a record stream.</summary>
/// <param name="Name">The type's name in the stream.</param>
/// <param name="IsOurs">Whether the type belongs to our library, rather than to the platform's.</param>
internal abstract record Shape(Type Type, string Name, bool IsOurs)
{
    public const string Library = "Merlecraft";

    private static readonly ConcurrentDictionary<Type, Shape> s_known = new();

    /// <summary>The name as it stands among the arguments of a generic type.</summary>
    public string ArgumentName => $"[{Name}, {(IsOurs ? Library : "mscorlib")}]";

    public static Shape Of(Type type) => s_known.GetOrAdd(type, Describe);

    private static Shape Describe(Type type)
    {
        if (type == typeof(string))
            return new TextShape();
        if (PrimitiveShape.For(type) is { } primitive)
            return primitive;
        if (type.IsSZArray)
            return new ArrayShape(type, Of(type.GetElementType()!));
        return ClassShapes.For(type) ?? throw new NotSupportedException($"{type} cannot be stored in a record file.");
    }
}
