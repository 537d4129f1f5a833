/*
 * Merges the JSON files of a folder into one object of numbered rows, each with a key and its
 * texts by language. Read checks a file's entries before Merge adds them, and a key may occur in
 * one file only. CheckLanguages also serves the names of categories.
 */
using System.Text.Json.Nodes;

namespace Merlecraft.Packer;

/// <summary>Merges the files of assets/texts into the rows of the one text table.</summary>
internal static class TextTable
{
    public static JsonObject Merge(string folder)
    {
        JsonObject rows = [];
        Dictionary<string, string> origins = [];
        // GetFiles promises no order; sorting keeps the row numbers the same from build to build.
        foreach (string file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            foreach (var (key, texts) in PackException.Naming(file, () => Read(file)))
            {
                if (!origins.TryAdd(key, file))
                    throw new PackException($"{file}: The key \"{key}\" is also in {origins[key]}.");

                var row = new JsonObject { ["key"] = key };
                foreach (var (language, text) in texts)
                    row[language] = text;
                // Count is read before the row goes in, so the rows are named "0", "1", "2" and so
                // on without gaps.
                rows[$"{rows.Count}"] = row;
            }
        }

        return rows;
    }

    public static void CheckLanguages(string owner, Dictionary<string, string> texts)
    {
        if (texts.Keys.Except(Enum.GetNames<Language>()).FirstOrDefault() is { } unknown)
            throw new PackException($"{owner} has a text in \"{unknown}\", which is not a language.");
        if (!texts.ContainsKey(nameof(Language.English)) || texts.ContainsValue(null!))
            throw new PackException($"{owner} needs an English text, and no text may be null.");
    }

    private static Dictionary<string, Dictionary<string, string>> Read(string file)
    {
        var entries = StrictJson.Read<Dictionary<string, Dictionary<string, string>>>(file);
        // A null entry is checked as an empty one and fails for want of an English text, so Merge
        // never meets a null.
        foreach (var (key, texts) in entries)
            CheckLanguages($"\"{key}\"", texts ?? []);
        return entries;
    }
}
