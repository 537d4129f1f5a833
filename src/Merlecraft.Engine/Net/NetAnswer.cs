using System.Collections.ObjectModel;

namespace Merlecraft.Engine;

/// <summary>How a request ended: with a body and headers, or with an error text and neither.</summary>
internal sealed record NetAnswer(byte[] Body, IReadOnlyDictionary<string, string> Headers, string? Error = null)
{
    public static readonly NetAnswer None = new([], ReadOnlyDictionary<string, string>.Empty);

    public static NetAnswer Failed(string error) => None with { Error = error };
}
