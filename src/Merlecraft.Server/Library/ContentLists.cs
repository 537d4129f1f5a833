using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Merlecraft.Server;

/// <summary>
/// The catalogue, the palettes and the text table as last loaded. They are held in memory so that a half-copied file is
/// never served, and a catalogue never goes out under another catalogue's version.
/// </summary>
internal sealed class ContentLists
{
    private const string VersionPath = "/data/library/version.txt";
    private const string CataloguePath = "/data/library/library2019.json";
    private const string PalettesPath = "/palettesConfig.json";
    private const string TextsPath = "/lockit.json";

    private readonly ContentFolder folder;
    private readonly ILogger log;
    private readonly Lock reloading = new();
    private volatile ImmutableDictionary<string, string> documents = ImmutableDictionary<string, string>.Empty;
    private volatile TextTable? texts;

    public ContentLists(ContentFolder folder, ILogger<ContentLists> log)
    {
        this.folder = folder;
        this.log = log;
        ReloadCatalogue();
        ReloadPalettes();
        ReloadTexts();
    }

    public TextTable? Texts => texts;

    /// <summary>Whether the path is served from here instead of from the folder.</summary>
    public static bool Covers(string path) => path is VersionPath or CataloguePath or PalettesPath;

    public IResult? Serve(string path) =>
        documents.TryGetValue(path, out var text) ? Results.Text(text, ContentFolder.ContentTypeOf(path)) : null;

    public bool ReloadCatalogue() => Reload("catalogue", () =>
    {
        var version = Read(VersionPath).Trim();
        if (!int.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            throw new InvalidDataException($"{VersionPath} does not hold a number.");

        documents = documents.SetItem(CataloguePath, ReadJson(CataloguePath)).SetItem(VersionPath, version);
    });

    public bool ReloadPalettes() =>
        Reload("palettes", () => documents = documents.SetItem(PalettesPath, ReadJson(PalettesPath)));

    public bool ReloadTexts() => Reload("text table", () => texts = TextTable.From(Parse(Read(TextsPath))));

    /// <summary>False when the list is missing or unreadable; the one that is held then stays.</summary>
    private bool Reload(string list, Action load)
    {
        try
        {
            lock (reloading)
                load();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
            or JsonException)
        {
            log.LogWarning("Could not load the {List}: {Reason}", list, e.Message);
            return false;
        }
    }

    private string Read(string path) =>
        File.ReadAllText(folder.Find(path)?.FullName ?? throw new FileNotFoundException($"{path} is missing."));

    private string ReadJson(string path)
    {
        var text = Read(path);
        Parse(text);
        return text;
    }

    private static JsonObject Parse(string text) =>
        JsonNode.Parse(text) as JsonObject ?? throw new InvalidDataException("It is not a JSON object.");
}
