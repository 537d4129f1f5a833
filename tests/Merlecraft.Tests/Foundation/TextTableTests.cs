/*
 * Checks the table of translated texts from two sides. The first test gathers keys from the string
 * literals that reach LocalizationManager.GetString in two assemblies, adds the palette names of
 * the packaged configuration, and demands a row for each. The second goes through the rows and
 * demands a text in each supported language with the placeholders of the English one. Both read
 * the same rows, loaded once from the JSON files in the repository.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Merlecraft.Desktop;

namespace Merlecraft.Tests;

public sealed class TextTableTests
{
    private static readonly List<KeyValuePair<string, Dictionary<string, string>>> s_rows =
    [
        .. Directory.GetFiles(Path.Combine(Repository.Root, "assets", "texts"), "*.json").SelectMany(file =>
            JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file))!),
    ];

    [Fact]
    public void TheTableHasEveryKeyThatTheAppUses()
    {
        var lookup = typeof(LocalizationManager).GetMethod(nameof(LocalizationManager.GetString))!;
        var inCode = new LiteralFlow(typeof(MainManager).Assembly, typeof(DesktopApp).Assembly)
            .Reaching(lookup, 1).ToList();
        string palettes = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "packaged", "palettesConfig.json"));
        var inContent = ConfigJson.Parse<PalettesInfo>(palettes)!.palettes.Select(palette => palette.name);

        // One key that is passed on by a helper, and one that goes through another method of the manager.
        Assert.Contains("connectionerror", inCode);
        Assert.Contains("unfollow_title", inCode);
        // Except leaves the keys that have no row, each once, so a failure prints what is missing.
        // An empty search would pass here, which the two checks above rule out.
        Assert.Empty(inCode.Concat(inContent).Except(s_rows.Select(row => row.Key).Append("")));
    }

    [Fact]
    public void EveryRowHasEveryLanguageWithTheSamePlaceholders()
    {
        var faults =
            from row in s_rows
            from language in LocalizationManager.Instance.Languages
            let text = row.Value.GetValueOrDefault(language.ToString(), "")
            where text.Trim() == "" || !Placeholders(text).SetEquals(Placeholders(row.Value["English"]))
            select $"{row.Key} in {language}";

        Assert.Empty(faults);

        // Sets ignore order and repetition, so "{0} of {1}" agrees with "{1}: {0}".
        static HashSet<string> Placeholders(string text) =>
            [.. Regex.Matches(text, @"\{\d\}").Select(found => found.Value)];
    }
}
