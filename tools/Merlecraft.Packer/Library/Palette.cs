/*
 * Reads palettes in two steps, first as plain texts in Source and then as colours through Parse,
 * both inside Naming, so that a bad colour or count is reported with the file's name.
 */
namespace Merlecraft.Packer;

/// <summary>A palette of assets/palettes.json; its name is a text key.</summary>
internal sealed record Palette(string Name, Color MainColor, Color[] Colors)
{
    public const int ColorCount = 9;

    public static List<Palette> ReadAll(string file) =>
        PackException.Naming(file, () => StrictJson.Read<List<Source>>(file).ConvertAll(Parse));

    private static Palette Parse(Source source)
    {
        Color[] colors = [.. source.Colors.Split(' ').Select(ParseColor)];
        return colors.Length == ColorCount
            ? new Palette(source.Name, ParseColor(source.Main), colors)
            : throw new PackException($"\"{source.Name}\" needs {ColorCount} colours.");
    }

    private static Color ParseColor(string text) =>
        Color.TryParse(text, out var color) ? color : throw new PackException($"\"{text}\" is not a colour.");

    /// <summary>
    /// The shape of the JSON: Colors is one text with a single space between colours, as Split
    /// would turn a double space into an extra, empty piece.
    /// </summary>
    private sealed record Source(string Name, string Main, string Colors);
}
