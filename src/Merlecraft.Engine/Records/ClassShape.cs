namespace Merlecraft.Engine;

/// <summary>A class record: named members, and the way from an object to their values and back.</summary>
internal sealed record ClassShape(
    Type Type,
    string Name,
    bool IsOurs,
    ClassShape.Member[] Members,
    Func<object, object?[]> Split,
    Func<object?[], object> Join) : Shape(Type, Name, IsOurs)
{
    /// <param name="IsOptional">Whether a stream may hold null for the member, or leave it out.</param>
    public sealed record Member(string Name, Shape Shape, bool IsOptional = false);
}
