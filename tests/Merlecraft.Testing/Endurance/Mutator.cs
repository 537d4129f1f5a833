using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Merlecraft.Testing;

/// <summary>Damages data at random: blindly, or with enough sense of its format to get past the first checks.</summary>
public sealed class Mutator(Random random)
{
    private static readonly int[] OddNumbers = [-1, 0, 1, 255, 4096, 32768, 50_000_000, int.MaxValue, int.MinValue];

    private static readonly string[] OddValues =
    [
        "null", "true", "[]", "{}", "[null]", "[[]]", "0", "-1", "0.5", "1e39", "1e999", "4096", "2147483647",
        "-2147483648", "99999999999999999999", "\"\"", "\"0\"", "\"-1\"", "\"2147483648\"", "\"NaN\"", "\"../..\"",
        "\"\\u0000\"", "\"{0} <b>\"", "\"file:///\"", "\"0001-01-01 00:00:00\"", "\"9999-12-31 23:59:59\"",
    ];

    public byte[] Garbage(int length)
    {
        byte[] bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>One to three changes: a byte or a length overwritten, a run put in or cut out, the end lost.</summary>
    public byte[] Bytes(byte[] bytes)
    {
        for (int left = random.Next(1, 4); left > 0 && bytes.Length > 0; left--)
        {
            int at = random.Next(bytes.Length);
            var (removed, added) = random.Next(12) switch
            {
                < 3 => (1, Garbage(1)),
                < 5 => (1, [(byte)random.Next(40)]),
                < 9 => (4, BitConverter.GetBytes(Any(OddNumbers))),
                9 => (0, bytes[random.Next(at)..at]),
                10 => (random.Next(64), []),
                _ => (bytes.Length, []),
            };
            bytes = [.. bytes[..at], .. added, .. bytes[Math.Min(at + removed, bytes.Length)..]];
        }

        return bytes;
    }

    /// <summary>A JSON document with a value dropped or made odd. Anything else is damaged blindly.</summary>
    public byte[] Json(byte[] bytes)
    {
        if (bytes is not [(byte)'{', _, _, ..] || random.Next(4) == 0)
            return Bytes(bytes);

        var root = JsonNode.Parse(bytes)!;
        var victim = Any([.. Descendants(root)]);
        if (victim.Parent is JsonObject parent && random.Next(5) == 0)
            parent.Remove(victim.GetPropertyName());
        else
            victim.ReplaceWith(JsonNode.Parse(Any(OddValues)));
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>A zip with one file damaged and its checksum made right, or else the zip itself damaged.</summary>
    public byte[] Zip(byte[] bytes)
    {
        if (random.Next(3) == 0)
            return Bytes(bytes);

        using var output = new MemoryStream();
        output.Write(bytes);
        using (var zip = new ZipArchive(output, ZipArchiveMode.Update, leaveOpen: true))
        {
            // The last file of a package is its manifest.
            using var file = (random.Next(3) == 0 ? Any([.. zip.Entries]) : zip.Entries[^1]).Open();
            byte[] content = new byte[file.Length];
            file.ReadExactly(content);
            file.SetLength(0);
            file.Write(Json(content));
        }

        return output.ToArray();
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        var children = node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
    }

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
