using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Merlecraft.Server.Tests;

/// <summary>What the server answered.</summary>
internal sealed record Reply(HttpStatusCode Status, byte[] Bytes, DateTimeOffset? LastModified)
{
    public string Text => Encoding.UTF8.GetString(Bytes);

    public JsonNode Json => JsonNode.Parse(Bytes)!;

    public JsonNode Data => Json["data"]!;

    /// <summary>Why the request was refused; null for success. Throws unless the code is a JSON string.</summary>
    public Failure? Failure => int.Parse((string)Data["code"]!) is not 0 and var code ? (Failure)code : null;
}
