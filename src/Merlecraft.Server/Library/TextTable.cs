using System.Text.Json.Nodes;

namespace Merlecraft.Server;

/// <summary>The version of the text table, and the ready-made answer for an app that holds an older one.</summary>
internal sealed record TextTable(int Version, IResult Update)
{
    /// <exception cref="InvalidDataException">The document is not a text table.</exception>
    public static TextTable From(JsonObject document)
    {
        if (document["list"] is not JsonObject rows
            || document["version"] is not JsonValue number
            || !number.TryGetValue(out int version))
        {
            throw new InvalidDataException("It needs a number \"version\" and an object \"list\".");
        }

        return new(version, Answer.Success(new()
        {
            ["update"] = "1",
            ["version"] = Answer.Number(version),
            ["list"] = rows.DeepClone(),
        }));
    }
}
