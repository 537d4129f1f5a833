/*
 * Appends entries as lines of JSON and keeps the space they take in bounds by setting a full file
 * aside. Append does its work inside Try, which logs the file errors that FileErrors covers and
 * lets others through.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Merlecraft.Desktop;

/// <summary>A file of one JSON object to a line. A full file is set aside in place of the one before it.</summary>
public sealed class JsonLinesFile(string path, long largest = 512 * 1024)
{
    /// <summary>
    /// Lets NaN and the infinities be written as strings, where the serializer would otherwise
    /// throw.
    /// </summary>
    private static readonly JsonSerializerOptions Options =
        new(JsonSerializerDefaults.Web) { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>
    /// For "events.jsonl" this is "events.old.jsonl".
    /// </summary>
    private string OlderPath => Path.ChangeExtension(path, ".old" + Path.GetExtension(path));

    public void Append(object entry) => Try(() =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The size is checked before writing, so a file can pass the limit by its last entry.
        if (new FileInfo(path) is { Exists: true } file && file.Length >= largest)
            file.MoveTo(OlderPath, overwrite: true);
        File.AppendAllText(path, JsonSerializer.Serialize(entry, Options) + "\n");
    });

    public void Delete()
    {
        LocalFiles.Delete(path);
        LocalFiles.Delete(OlderPath);
    }

    private void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (FileErrors.Covers(error))
        {
            Log.Warning($"Cannot write to {path}: {error.Message}");
        }
    }
}
