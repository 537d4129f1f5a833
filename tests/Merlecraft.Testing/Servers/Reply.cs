using System.Text;

namespace Merlecraft.Testing;

/// <summary>What a <see cref="ScriptedServer"/> answers.</summary>
public sealed record Reply(byte[] Body, int Status = 200, bool HasLastModified = true)
{
    public static readonly Reply NotFound = new([], 404);

    /// <summary>Takes the request and never answers.</summary>
    public static readonly Reply Hang = new([], 0);

    public static implicit operator Reply(string text) => new(Encoding.UTF8.GetBytes(text));

    public static implicit operator Reply(byte[] body) => new(body);
}
