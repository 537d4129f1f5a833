/*
 * Turns the sources other than pictures into documents, and adds their bytes to the library, to
 * the packaged folder or to both. Versions come from the build state, which keeps a number for as
 * long as the content stays the same. The methods only collect in memory. Their order matters in
 * one place: AddPackagedList records the names added so far, so it has to run after everything
 * else that is packaged.
 */
using System.Text;
using System.Text.Json.Nodes;
using Serialization;

namespace Merlecraft.Packer;

// The packaged records are made by the app's own parsers from the server's documents, so the two cannot disagree.
internal sealed partial class ContentBuild
{
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static JsonObject Channels(Color color) =>
        new() { ["r"] = color.R, ["g"] = color.G, ["b"] = color.B, ["a"] = color.A };

    private void AddCatalogue(Catalogue catalogue)
    {
        string document = StrictJson.Write(catalogue.ToDocument(PicturePackages.Version));
        // The catalogue carries its version beside it, in version.txt and in the packaged record,
        // so the document can be fingerprinted as it stands.
        int version = state.VersionOf("catalogue", Utf8(document), now);
        library.Add("data/library/library2019.json", Utf8(document));
        library.Add("data/library/version.txt", Utf8($"{version}"));
        packaged.Add("categories.bin", Serializer.ToBytes(CategoriesInfo.ParseConfig(document, version)));

        var order = catalogue.ByPopularity.Where(picture => picture.IsPackaged).Select(picture => picture.Id);
        packaged.Add("PreloadedImagesOrder.json", Utf8(StrictJson.Write(new { order })));
    }

    private void AddTexts()
    {
        var document = new JsonObject { ["list"] = TextTable.Merge(assets.Texts) };
        library.Add("lockit.json", Versioned("texts", document));

        // Versioned has just inserted the "version" member into this same object, so the line that
        // adds lockit.json must stay ahead of this one.
        var table = new LockitInfo { Version = (int)document["version"]! };
        table.Init(JsonTree.Parse(StrictJson.Write(document["list"])));
        packaged.Add("lockit.bin", Serializer.ToBytes(table));
    }

    private void AddPalettes()
    {
        var palettes = Palette.ReadAll(assets.Palettes).Select(palette => new JsonObject
        {
            ["name"] = palette.Name,
            ["mainColor"] = Channels(palette.MainColor),
            ["colors"] = new JsonArray([.. palette.Colors.Select(Channels)]),
        });
        // One byte array serves both folders, so the app ships with exactly the configuration that
        // the library offers.
        byte[] config = Versioned("palettes", new JsonObject { ["palettes"] = new JsonArray([.. palettes]) });
        library.Add("palettesConfig.json", config);
        packaged.Add("palettesConfig.json", config);
    }

    private void AddBanners()
    {
        JsonArray entries = [];
        foreach (var banner in BannerSource.ReadAll(assets.Banners))
        {
            string backdrop = assets.BackdropOf(banner.Name);
            byte[] package = PackException.Naming(backdrop, () => banner.Pack(backdrop));
            (banner.Packaged ? packaged : library).Add(banner.File, package);
            // The count before adding is the priority, so banners get 0, 1, 2 in the order they
            // are read. The entry is made after packing because it needs the package's bytes.
            entries.Add(banner.ToEntry(priority: entries.Count, package));
        }

        byte[] config = Versioned("banners", new JsonObject { ["banners"] = entries });
        library.Add("banners/bannersConfigPlatformless.json", config);
        packaged.Add("bannersConfig.json", config);
    }

    private void AddRemoteConfig()
    {
        // Reading and rewriting the JSON, rather than copying the file, stops the build on
        // malformed input and keeps the source's layout out of the output.
        var values = PackException.Naming(assets.RemoteConfig, () => StrictJson.Read<JsonObject>(assets.RemoteConfig));
        library.Add("remoteConfig.json", Utf8(StrictJson.Write(values)));
    }

    private void AddSettings()
    {
        // A missing settings folder counts as an empty one. A file named like a document that is
        // already packaged, such as bannersConfig.json, makes Add throw.
        string[] files = Directory.Exists(assets.Settings) ? Directory.GetFiles(assets.Settings, "*.json") : [];
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            var values = PackException.Naming(file, () => StrictJson.Read<JsonObject>(file));
            packaged.Add(Path.GetFileName(file), Utf8(StrictJson.Write(values)));
        }
    }

    /// <summary>
    /// The names are joined before Add runs, so the list does not contain itself.
    /// </summary>
    private void AddPackagedList() =>
        packaged.Add("StreamingAssetsList.txt", Utf8(string.Join("\r\n", packaged.Names)));

    /// <summary>Gives a document its "version" member, and returns its bytes.</summary>
    private byte[] Versioned(string name, JsonObject document)
    {
        // The fingerprint is taken before the number goes in. If the document already held its
        // version, a new number would change the content and force another one on the next build.
        // Insert throws if the member exists, so a document may pass through here only once.
        document.Insert(0, "version", state.VersionOf(name, Utf8(StrictJson.Write(document)), now));
        return Utf8(StrictJson.Write(document));
    }
}
