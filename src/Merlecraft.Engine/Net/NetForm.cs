/*
 * Collects form parts in order and turns them into an HTTP body, with a null file name marking a
 * text field. NetClient calls Fingerprint to build the key by which it recognises repeated
 * requests, then Encode when the transfer starts. Both read the same list, so the form must stay
 * unchanged once posted.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Merlecraft.Engine;

/// <summary>The body of a form POST: text fields and file parts, sent in the order they were added.</summary>
public sealed class NetForm
{
    private readonly List<(string Name, byte[] Value, string? FileName)> parts = [];

    public NetForm Add(string name, string? value)
    {
        parts.Add((name, Encoding.UTF8.GetBytes(value ?? ""), null));
        return this;
    }

    public NetForm Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public NetForm AddFile(string name, byte[] bytes, string? fileName = null)
    {
        // The array is kept without copying, so later changes to it would alter both the
        // fingerprint and the body.
        parts.Add((name, bytes, fileName ?? name + ".dat"));
        return this;
    }

    /// <summary>The same for forms with the same content, and reveals none of it.</summary>
    internal string Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (name, value, fileName) in parts)
        {
            // Hashing the length before the value marks where its bytes end, so text moved between
            // neighbouring parts changes the hash.
            hash.AppendData(Encoding.UTF8.GetBytes($"{name}\n{fileName}\n{value.Length}\n"));
            hash.AppendData(value);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    internal HttpContent Encode()
    {
        // An empty form also passes this test and yields an empty URL-encoded body; a single file
        // switches all parts to multipart.
        if (parts.TrueForAll(part => part.FileName is null))
        {
            return new FormUrlEncodedContent(
                parts.Select(part => KeyValuePair.Create(part.Name, Encoding.UTF8.GetString(part.Value))));
        }

        var content = new MultipartFormDataContent();
        foreach (var (name, value, fileName) in parts)
        {
            if (fileName is null)
                content.Add(new ByteArrayContent(value), name);
            else
                content.Add(FilePart(value), name, WebUtility.UrlEncode(fileName));
        }

        return content;
    }

    private static ByteArrayContent FilePart(byte[] bytes) =>
        new(bytes) { Headers = { ContentType = new("application/octet-stream") } };
}
