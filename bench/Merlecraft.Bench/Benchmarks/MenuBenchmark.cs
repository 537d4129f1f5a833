using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Merlecraft.Bench;

/// <summary>Flinging the library, with the shipped catalogue and a huge one, and opening a full My works.</summary>
public sealed partial class MenuBenchmark : Benchmark
{
    private const int ManyPictures = 10_000;
    private const int ManyWorks = 500;
    private const int FirstMadeUpId = 100_000;
    private const int Stops = 100;

    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "library");

    private static readonly bool[] Onwards = [true, true, true, false, false, false, true, true, true];

    /// <summary>
    /// The two catalogues are flung by turns with each other and with the bare scene, a drag each, so that a change in
    /// the machine's load falls on all three alike.
    /// </summary>
    public override IEnumerable<Row> Measure()
    {
        const int BareFramesPerDrag = 30;
        List<Frame> shipped = [], huge = [];
        List<double> memory = [];
        List<double[]> bare;
        using var baton = new TemporaryFolder();
        var relay = new Relay(baton.Path, 3, Onwards.Length);
        using (var server = ServerOfManyPictures())
        using (var shippedScenario = new Scenario { Surface = Surface.Gpu })
        using (var hugeScenario = new Scenario { Surface = Surface.Gpu, Server = server.Address })
        using (var bareRun = new BareRun(relay, 0, BareFramesPerDrag))
        using (var shippedRun = shippedScenario.Start(app => shipped = Fling(app, relay, 1)))
        using (var hugeRun = hugeScenario.Start(app =>
        {
            huge = Fling(app, relay, 2);
            memory = ScrollThrough(app);
        }))
        {
            // Each run brings back every variable that its lambda shares with the other, so each result is taken as
            // soon as its own run has ended.
            shippedRun.Finish();
            var shippedFrames = shipped;
            hugeRun.Finish();
            (shipped, bare) = (shippedFrames, bareRun.Finish());
        }

        double median = shipped.Drawn().Median(), bareMedian = bare.SelectMany(block => block).Median();
        yield return Row.AtMost("fling: median frame", median, 2 * bareMedian, "ms", "2 × bare scene");
        yield return Row.Under("fling: 99th percentile", shipped.Drawn().Percentile(99), 16, "ms");
        yield return Row.Note("fling: allocation per frame", shipped.Average(frame => frame.AllocatedBytes), "B");

        double hugeMedian = huge.Drawn().Median();
        yield return Row.AtMost("10,000 pictures: median frame", hugeMedian, 1.2 * median, "ms", "1.2 × shipped");
        var quarters = memory.Chunk(Stops / 4).Select(quarter => quarter.Median()).ToList();
        double growth = quarters[^1] / quarters[0] - 1;
        yield return Row.Under("10,000 pictures: memory growth, top to end", growth * 100, 5, "%");
        yield return Row.AtMost("500 works: longest frame of the opening", OpenManyWorks().Max(), 50, "ms");
    }

    /// <summary>Flings the library to and fro, a drag at each of the runner's turns in the relay.</summary>
    private static List<Frame> Fling(AppDriver app, Relay relay, int runner)
    {
        var grid = app.WaitForLibrary().ShownGrid;
        app.WaitForPreviews();
        Vector2 low = new(300, 500), high = new(300, 1200);
        List<Frame> frames = [];
        foreach (bool onwards in Onwards)
        {
            relay.Run(runner, () => frames.AddRange(app.Record(() =>
            {
                app.Drag(onwards ? low : high, onwards ? high : low, seconds: 0.12f);
                app.WaitUntil(() => !grid.Scrolling);
            })));
        }

        return frames;
    }

    /// <summary>The resident memory at even stops from the top to the end, each with its previews loaded.</summary>
    private static List<double> ScrollThrough(AppDriver app)
    {
        var grid = app.WaitFor<LibraryTab>().ShownGrid;
        return [.. Enumerable.Range(0, Stops).Select(stop =>
        {
            grid.ScrollToItem(stop * grid.ItemsCount / Stops);
            app.WaitUntil(() => app.LiveComponents<PreviewItemView>().All(tile => tile.RawImage.Texture is not null));
            app.Step();
            return Samples.ResidentMegabytes();
        })];
    }

    private static IEnumerable<double> OpenManyWorks()
    {
        List<Frame> frames = [];
        using var scenario = new Scenario();
        scenario.Play(app =>
        {
            var grid = app.WaitForLibrary().ShownGrid;
            app.WaitForPreviews();
            byte[] preview = app.TileOf(grid.Items[0].Data).RawImage.Texture!.EncodeJpeg(90);
            for (int i = 0; i < ManyWorks; i++)
                app.SaveWork((ImageInfo)grid.Items[i % grid.ItemsCount].Data, Color.White, preview);
        });

        scenario.Surface = Surface.Gpu;
        scenario.Play(app =>
        {
            app.WaitForLibrary();
            app.WaitForPreviews();
            frames = app.Record(() =>
            {
                app.Tap("MyWorksButton");
                app.WaitUntilGone("Library");
                app.WaitForPreviews();
            });
        });
        return frames.Select(frame => frame.Milliseconds);
    }

    /// <summary>The shipped content, with a catalogue filled up by entries that borrow the shipped previews.</summary>
    private static ScriptedServer ServerOfManyPictures()
    {
        const string cataloguePath = "/data/library/library2019.json";
        var catalogue = JsonNode.Parse(File.ReadAllText(Library + cataloguePath))!;
        var images = catalogue["images"]!.AsArray();
        string[] realIds = [.. images.Select(image => (string)image!["id"]!)];
        while (images.Count < ManyPictures)
        {
            var copy = images[images.Count % realIds.Length]!.DeepClone();
            copy["id"] = $"{FirstMadeUpId + images.Count}";
            images.Add(copy);
        }

        byte[] document = System.Text.Encoding.UTF8.GetBytes(catalogue.ToJsonString());
        return new ScriptedServer(request =>
        {
            string file = Library
                + MadeUpId().Replace(request.Path, id => realIds[int.Parse(id.Value) % realIds.Length]);
            return request.Path == cataloguePath ? new Reply(document)
                : File.Exists(file) ? new Reply(File.ReadAllBytes(file))
                : Reply.NotFound;
        });
    }

    [GeneratedRegex(@"(?<=/)\d{6}(?=/)")]
    private static partial Regex MadeUpId();
}
