/*
 * Runs the packer's build and pin commands on a small workshop of sources and checks what they
 * write. The constructor lays out a valid set of assets with two pictures, and each test changes
 * some of it before running a command. Build fails the test on a non-zero exit and returns the
 * output, while Versions reads the two version numbers, so that a test can compare them between
 * builds. Results are checked both as files and through the serializer that loads the packaged
 * records.
 */
using System.Text.Json.Nodes;
using Merlecraft.Content;
using Serialization;
using Vantel.Configs;

namespace Merlecraft.Packer.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private const string Catalogue = "assets/pictures/catalogue.csv";
    /// <summary>
    /// The columns are id, category, downloads, date and whether the picture goes into the packaged
    /// folder: 5 does and 8 does not.
    /// </summary>
    private const string Ring = "5,Flowers,10,2026-02-03,yes\n", Box = "8,Animals,20,2026-02-04,no\n";
    private const string Packages = "out/library/data/assets_newformat/android";

    private readonly Workshop shop = new();

    /// <summary>
    /// xUnit runs this before every case, so each starts from an unbuilt workshop. Palettes and
    /// categories are the real ones, which is why the catalogue rows must use real category names.
    /// </summary>
    public ContentBuildTests()
    {
        var real = AssetsFolder.Find();
        shop.Write("assets/palettes.json", File.ReadAllText(real.Palettes));
        shop.Write("assets/pictures/categories.json", File.ReadAllText(real.Categories));
        shop.Write("assets/remoteConfig.json", "{}");
        shop.Write("assets/texts/a.json", """{"ok": {"English": "OK"}}""");
        shop.Write("assets/pictures/5-ring.svg", Drawings.Svg(Drawings.Ring));
        shop.Write("assets/pictures/8-box.svg", Drawings.Svg("""<path d="M100 100H900V900H100Z"/>"""));
        shop.Write(Catalogue, Ring + Box);
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheAppReadsWhatIsPackaged()
    {
        Build();

        var catalogue = Serializer.LoadFromFile<CategoriesInfo>(shop["out/packaged/categories.bin"])!;
        Assert.Equal(Versions().Catalogue, catalogue.Version);
        // Both pictures are listed as new, with 8, dated a day later, ahead of 5.
        Assert.Equal([8, 5], catalogue.Categories.Single(found => found.NameEng == "New").Images.Select(i => i.Id));
        var ring = Assert.Single(catalogue.Categories.Single(found => found.NameEng == "Flowers").Images);
        Assert.Equal((5, 10, new DateTime(2026, 2, 3)), (ring.Id, ring.Downloads, ring.Date));

        var record = Serializer.LoadFromFile<CashImage>(shop["out/packaged/5.ast"])!;
        // The packaged record wraps the same bytes as the separate package, so the two cannot
        // drift apart.
        Assert.Equal(File.ReadAllBytes(shop[$"{Packages}/5/x2_android"]), record.Bytes);
        string[] listed = Read("out/packaged/StreamingAssetsList.txt").Split("\r\n");
        // Taking the first character throws on an empty entry, so the list must have no blank
        // line, not even at its end.
        Assert.Equal(["5.ast", "5.prv"], listed.Where(name => char.IsDigit(name[0])));
        Assert.Equal(Versions().Texts, Serializer.LoadFromFile<LockitInfo>(shop["out/packaged/lockit.bin"])!.Version);

        // Saved works keep colours as bytes, and the app finds a colour's palette by exact comparison.
        var palettes = ConfigJson.Parse<PalettesInfo>(Read("out/packaged/palettesConfig.json"))!;
        Assert.Equal(
            Palette.ReadAll(shop["assets/palettes.json"]).SelectMany(palette => palette.Colors),
            palettes.palettes.SelectMany(palette => palette.colors));
    }

    [Fact]
    public void OnlyWhatChangedIsPackedAndVersionedAndNothingStaleStays()
    {
        Build();
        var first = Versions();
        // Only the time stamp moves here, not the content, so the next build must pack nothing and
        // keep both versions.
        File.SetLastWriteTimeUtc(shop["assets/pictures/5-ring.svg"], DateTime.UtcNow.AddDays(1));
        Assert.Equal("", Build());
        Assert.Equal(first, Versions());

        shop.Write("assets/texts/b.json", """{"no": {"English": "No"}}""");
        shop.Write("assets/pictures/8-box.svg", Drawings.Svg("""<path d="M100 100H900V900Z"/>"""));
        Assert.Equal("Packed 1 of 1: 8-box.svg, 2 areas", Build());
        // A redrawn picture is packed again without raising the catalogue version, as its
        // catalogue row is unchanged; the new text raises only the version of the texts.
        Assert.Equal(first.Catalogue, Versions().Catalogue);
        Assert.True(Versions().Texts > first.Texts);

        // Two changes at once: picture 5 leaves the catalogue, and a package of 8 is spoilt
        // although its drawing is the same. The build must repack 8 and delete what it wrote
        // earlier for 5.
        shop.Write(Catalogue, Box);
        shop.Write($"{Packages}/8/x0_android", "damaged");
        Assert.EndsWith("Packed 1 of 1: 8-box.svg, 2 areas", Build());
        Assert.True(Versions().Catalogue > first.Catalogue);
        Assert.Equal([shop[$"{Packages}/8"]], Directory.GetDirectories(shop[Packages]));
        Assert.Empty(Directory.GetFiles(shop["out/packaged"], "5.*"));
    }

    [Fact]
    public void PinningAddsNewPicturesAndLeavesOldPinsAlone()
    {
        const string pins = "assets/pictures/area-order.txt";
        shop.Write(Catalogue, Ring);
        Workshop.Run("pin", "--assets", shop["assets"]);
        string before = Read(pins);

        shop.Write(Catalogue, Ring + Box);
        // The added chord would split the ring into three areas, but its existing pin must keep
        // two anchors.
        shop.Write("assets/pictures/5-ring.svg", Drawings.Svg(Drawings.Ring + """<path d="M200 500H800"/>"""));
        Workshop.Run("pin", "--assets", shop["assets"]);

        // Pins are only appended: the earlier text must survive unchanged at the start of the
        // file.
        Assert.StartsWith(before, Read(pins));
        Assert.Equal([2, 2], AreaPin.ReadAll(shop[pins]).Values.Select(pin => pin.Anchors.Length));
    }

    [Theory]
    [InlineData("texts/b.json", """{"ok": {"English": "Fine"}}""", "a.json")]
    [InlineData("texts/b.json", """{"x": {"English": "1"}, "x": {"English": "2"}}""", "b.json")]
    [InlineData("texts/b.json", """{"x": {"English": "1", "Elvish": "2"}}""", "Elvish")]
    [InlineData("texts/b.json", """{"x": {"German": "1"}}""", "English")]
    [InlineData("pictures/catalogue.csv", Ring + Ring, "line 2")]
    [InlineData("pictures/catalogue.csv", "6,Flowers,10,2026-02-03,yes", "6-NAME.svg")]
    [InlineData("pictures/catalogue.csv", "5,Fish,10,2026-02-03,yes", "Fish")]
    [InlineData("pictures/catalogue.csv", "5,Flowers,10,3.2.2026,yes", "line 1")]
    [InlineData("pictures/8-box.svg", "broken", "8-box.svg")]
    [InlineData("palettes.json", """[{"name": "a", "main": "#000", "colors": "#000"}]""", "9 colours")]
    public void ABadSourceStopsTheBuildAndIsNamed(string file, string content, string hint)
    {
        // Replaces or adds one source in an otherwise valid workshop, so the failure can come only
        // from that file.
        shop.Write($"assets/{file}", content);

        var (exit, _, errors) = Workshop.Run("build", "--assets", shop["assets"], "--out", shop["out"]);

        Assert.Equal(1, exit);
        Assert.Contains(Path.GetFileName(file), errors);
        Assert.Contains(hint, errors);
        // The out folder itself must exist, since GetDirectories throws on a missing path, but
        // nothing may have been written into subfolders.
        Assert.Empty(Directory.GetDirectories(shop["out"]));
    }

    private string Build()
    {
        var (exit, output, errors) = Workshop.Run("build", "--assets", shop["assets"], "--out", shop["out"]);
        Assert.True(exit == 0, errors);
        return output;
    }

    private string Read(string name) => File.ReadAllText(shop[name]);

    private (int Catalogue, int Texts) Versions() => (
        int.Parse(Read("out/library/data/library/version.txt")),
        (int)JsonNode.Parse(Read("out/library/lockit.json"))!["version"]!);
}
