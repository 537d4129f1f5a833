/*
 * Tests the readers of stored records, packages and JSON answers by handing them damaged copies of
 * valid input. Samples pairs each input with a way to damage it, a reader and the one exception
 * type that may refuse it. RunShare reads every sample undamaged, then damages them in turn, and
 * FaultIn turns a wrong exception or too much allocation into a text. One generator, seeded per
 * share, serves both building and damaging, so adding or reordering samples changes what a seed
 * produces.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Merlecraft.Testing;

/// <summary>
/// Feeds mutated record files, packages and server answers to their readers. Each must be read, or refused with the
/// one error that its callers expect, and within bounds of memory. A reader that hangs runs into the play's time limit.
/// </summary>
public static class Mutations
{
    private const int PerProcess = 12_500;
    private const long MostAllocated = 8 << 20;

    public static Findings Run(int count, int seed) => Findings.InShares(count, PerProcess, seed, RunShare);

    private static void RunShare(int count, int seed) => Scenario.RunWithoutApp(app =>
    {
        // ToList runs the iterator once to its end; enumerating it again would draw fresh garbage
        // and build other samples.
        var samples = Samples(new Mutator(new Random(seed))).ToList();
        // This stands outside FaultIn, so a sample that cannot be read even undamaged ends the
        // share instead of passing as a refusal.
        samples.ForEach(sample => sample.Read(sample.Bytes));

        Dictionary<string, string> faults = [];
        for (int i = 0; i < count; i++)
        {
            // Samples take turns: with 17 of them, trials 0 and 17 both damage the first. Each
            // time the damage starts from the same valid bytes, so it does not pile up.
            var sample = samples[i % samples.Count];
            byte[] mutated = sample.Mutate(sample.Bytes);
            // TryAdd lets through only the first fault of each sample, so the file written here
            // holds the very bytes behind the reported text.
            if (FaultIn(sample, mutated) is { } fault && faults.TryAdd(sample.Name, $"{sample.Name}: {fault}"))
                File.WriteAllBytes(Repository.ResultPath($"mutated {sample.Name}"), mutated);
        }

        new Findings(count, [.. faults.Values]).RequireNoFault();
    });

    private static string? FaultIn(Sample sample, byte[] mutated)
    {
        // The counter only rises, so memory that is freed again during the read still counts. It
        // covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            sample.Read(mutated);
        }
        catch (Exception error)
        {
            // The type must match exactly; even a subclass of the expected exception is a fault.
            // Where Refusal is null nothing matches, and every exception is a fault.
            if (error.GetType() != sample.Refusal)
                return error.ToString();
        }

        // An expected refusal gets here too, so a reader that allocates more than 8 MiB before it
        // refuses is still at fault.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return allocated > MostAllocated ? $"{mutated.Length} bytes made it allocate {allocated}" : null;
    }

    private static IEnumerable<Sample> Samples(Mutator mutator)
    {
        var document = JsonNode.Parse(Served("data/library/library2019.json"))!;
        // Keeps the images at 0, 10, 20 and so on.
        document["images"]!.AsArray().RemoveAll(image => image!.GetElementIndex() % 10 > 0);
        string catalogue = document.ToJsonString();
        const string texts = """{"0": {"key": "yes", "English": "Yes", "Korean": "예"}, "1": {"key": "no"}}""";
        var table = new LockitInfo { Version = 3 };
        table.Init(JsonTree.Parse(texts));

        yield return Record("work", Works.Revision("work", 7, previewBytes: 16), work =>
        {
            work.LayersData.ForEach(group => _ = (group.Color.ToColor(), group.LayerIds.Count));
            work.GradientLayersData?.ForEach(fill => _ = (fill.Color.ToColor(), fill.Point[1]));
            _ = (work.FullFileName, work.ImageInfo.Id, work.Preview.Length, work.FileName.Length);
        });
        yield return Record(
            "index",
            new Dictionary<int, List<SavedWorkInfo>> { [7] = [new("a", Time.LocalNow), new("b", Time.UtcNow)] },
            index => _ = index.Values.SelectMany(works => works).Max(work => SavedWorksList.GetPathToSave(work.Id)));
        yield return Record("stored catalogue", CategoriesInfo.ParseConfig(catalogue, 4)!, Use);
        yield return Record("stored texts", table, read => _ = read["yes"]);
        yield return Record("stored picture", new CashImage("today", [1, 2, 3, 4]), read => _ = read.Bytes.Length);
        yield return Record("picture of the day", new FreeDailyPicInfo(), _ => { });

        // The bitmaps live until the enumeration ends. Package.Write has turned them into bytes
        // before each yield, so the samples outlast them.
        using var lines = new SKBitmap(32, 32, SKColorType.Alpha8, SKAlphaType.Premul);
        using var image = new SKBitmap(16, 16);
        // 32 bytes give the 16 by 16 mask one bit per pixel, as 8 bytes do for the 8 by 8 mask.
        PictureLayer[] layers =
        [
            new MaskLayer(PictureData.BackgroundName, 0, 0, 16, 16, mutator.Garbage(32)),
            new MaskLayer("1", 4, 4, 8, 8, mutator.Garbage(8)),
            new LineArtLayer(PictureData.LineArtName, 0, 0, lines),
        ];
        yield return Packed("picture", Package.Write(new PictureData("991", 16, 16, layers) { OldFormat = true }));
        yield return Packed("preview", Package.Write(new ImageData("preview", image)));
        yield return Packed("banner", Served("banners/tomorrow"));

        yield return Answer("catalogue", catalogue, text => Use(CategoriesInfo.ParseConfig(text, 4)));
        yield return Answer("texts", texts, text => new LockitInfo().Init(JsonTree.Parse(text)));
        yield return Answer(
            "feed item",
            """{"id": "1", "libid": "1001", "fbid": "5", "rated": "2", "following": "0"}""",
            text => _ = new InspirationInfo(JsonTree.Parse(text), fromFollowList: false));
        yield return Answer(
            "profile",
            """{"id": "5", "first_name": "Ada", "birthday": "1/2/1990", "picture": {"data": {"url": "http://a/b"}}}""",
            text => _ = (FBResponseParser.ParseMeAndFriends(text), FBResponseParser.ParseUser(text)));
        yield return Answer("servers", """{"servers": ["http://a"]}""", text => ConfigJson.Parse<ServersConfig>(text));
        yield return Answer(
            "palettes",
            Encoding.UTF8.GetString(Served("palettesConfig.json")),
            text => ConfigJson.Parse<PalettesInfo>(text));
        yield return Answer(
            "banners",
            Encoding.UTF8.GetString(Served("banners/bannersConfigPlatformless.json")),
            text => ConfigJson.Parse<BannersConfig>(text)?.banners.FindAll(banner => banner.IsSafe)
                .ForEach(banner => banner.GetLink()));
        // With no refusal type, damaged bytes must decode or give null, but never throw.
        yield return new("feed image", Works.Jpeg(), mutator.Bytes, bytes => Texture.Decode(bytes)?.Dispose(), null);

        // The use callback runs as part of the read, so a record that loads but breaks when its
        // members are touched is judged like one that fails to load. A null record counts as read.
        Sample Record<T>(string name, T record, Action<T> use)
            where T : class => new(name, Serializer.ToBytes(record), mutator.Bytes, bytes =>
            {
                if (Serializer.LoadFromStream<T>(new MemoryStream(bytes)) is { } read)
                    use(read);
            }, typeof(InvalidDataException));

        Sample Packed(string name, byte[] package) =>
            new(name, package, mutator.Zip, Unpack, typeof(MalformedPackageException));

        // Decoding replaces invalid UTF-8 instead of throwing, so any exception comes from the
        // reader itself.
        Sample Answer(string name, string json, Action<string> read) => new(
            name, Encoding.UTF8.GetBytes(json), mutator.Json, bytes => read(Encoding.UTF8.GetString(bytes)),
            typeof(FormatException));
    }

    /// <summary>
    /// Loads every entry of the package, and takes the first picture one step further by building a
    /// template from it.
    /// </summary>
    private static void Unpack(byte[] bytes)
    {
        var package = Package.Open(bytes);
        foreach (string name in package.Names)
        {
            if (package.FirstNameOf(PackageKind.Picture) == name)
                new PictureTemplate(package.LoadPicture()).Dispose();
            else
                package.Load(name).Dispose();
        }
    }

    /// <summary>
    /// Touches every category and image, so that a missing name or a null entry shows within the
    /// trial. A null catalogue passes.
    /// </summary>
    private static void Use(CategoriesInfo? catalogue)
    {
        foreach (var category in catalogue?.Categories ?? [])
            _ = (category.NameEng.Length, category.Images.ConvertAll(image => image.Id));
        catalogue?.AllImages.ForEach(image => _ = image.Id);
    }

    private static byte[] Served(string path) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "library", path));

    /// <summary>
    /// Mutate must leave its argument as it is, because later trials damage Bytes again.
    /// </summary>
    private sealed record Sample(
        string Name, byte[] Bytes, Func<byte[], byte[]> Mutate, Action<byte[]> Read, Type? Refusal);
}
