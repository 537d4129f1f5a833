/*
 * Plays the app through a whole start, first against a real ContentServer with a changed library,
 * then with no server, then against a ScriptedServer that hangs or answers garbage. Plays of one
 * Scenario share its data folder, so their order matters: the first play fills what the later ones
 * start from. Locals captured by the callbacks, such as the password and the frame count, carry
 * results from one play to the next. The helpers drive the app forward until its singleton
 * managers reach a state, and NewerLibrary prepares the files that the real server hands out.
 */
using System.Text.Json.Nodes;
using Merlecraft.Server;

namespace Merlecraft.Tests;

/// <summary>
/// The whole app against the real server, and then against one that has gone wrong at the same address.
/// </summary>
public sealed class ContentJourneyTests
{
    /// <summary>
    /// NewerLibrary uses this id both as a folder name and in the catalogue, and the app must not
    /// have the picture packaged, or the check in the first play fails.
    /// </summary>
    private const int NewPicture = 4242;

    [Fact]
    public async Task TheAppKeepsWhatTheServerGaveItAndStartsAsFastWithoutIt()
    {
        using var serverFolder = new TemporaryFolder();
        using var scenario = new Scenario();
        string password = "";
        long framesToStart = 0;
        var settings = new ServerSettings { DataDir = serverFolder["data"], ContentDir = NewerLibrary(serverFolder) };
        await using (var server = await ContentServer.StartAsync(settings))
        {
            scenario.Server = server.Address;
            scenario.Play(app =>
            {
                app.WaitUntil(() => DataManager.Instance.CategoriesInited);
                // CategoriesInited does not tell where the catalogue came from, so this second
                // wait asks for the server's catalogue and for the changed text.
                app.WaitUntil(() => DataManager.Instance.CategoriesLoadedFromServer && Text("ok") == "Fresh");
                Assert.False(AssetsManager.Instance.CheckLocalAsset(NewPicture));
                UseNewContent(app);
                password = DataManager.Instance.Password;
                Assert.NotEmpty(password);
                Assert.False(app.HasLogged(password));
            });
            // The baseline is a second start, with the folder already filled and the server still
            // up, so the later starts differ from it only in what the server does.
            scenario.Play(app => framesToStart = FramesToStart(app));
        }

        // Searching the whole data folder shows that the password lies in one file only; a second
        // copy, for instance in a settings file, would make Single fail.
        var files = Directory.GetFiles(scenario.DataDirectory, "*", SearchOption.AllDirectories);
        string holder = Assert.Single(files, file => File.ReadAllText(file).Contains(password));
        Assert.Equal("Secrets", Path.GetFileName(Path.GetDirectoryName(holder)));

        Action<AppDriver> startFromWhatWasKept = app =>
        {
            // Files are read beside the frames, so the count varies a little; any wait for the server takes 60 or more.
            Assert.InRange(FramesToStart(app), 0, framesToStart + 45);
            Assert.Equal(("Fresh", password), (Text("ok"), DataManager.Instance.Password));
            UseNewContent(app);
        };
        // The real server was disposed at the end of its block, so this start finds nobody at the
        // address.
        scenario.Play(startFromWhatWasKept);
        foreach (var reply in new[] { Reply.Hang, "<html>\0garbage" })
        {
            // Taking over the old address keeps the app's settings unchanged, and disposal at the
            // end of the pass frees the address for the next reply.
            using var broken = new ScriptedServer(_ => reply, scenario.Server);
            scenario.Play(startFromWhatWasKept);
            // Proves that the app did ask the broken server, so the quick start was not due to
            // asking nothing.
            Assert.NotEmpty(broken.Requests);
        }
    }

    [Theory]
    [InlineData("Fatal error", 200)]
    [InlineData("{}", 200)]
    [InlineData("", 500)]
    public void NoRequestLoopSpinsOnAFirstStartAgainstABrokenServer(string body, int status)
    {
        // The cast applies before "with": the text becomes a Reply, and a copy of that gets the
        // status.
        using var server = new ScriptedServer(_ => (Reply)body with { Status = status });
        using var scenario = new Scenario { Server = server.Address };
        scenario.Play(app =>
        {
            FramesToStart(app);
            // Running on after the start gives a retry loop time to repeat; without repeats the
            // check for NotEmpty below would fail.
            app.Wait(4);
            Assert.NotNull(DataManager.Instance.GetImageInfo(MainManager.TUTORIAL_IMAGE_ID));
            Assert.InRange(app.Logged.Count(entry => entry.Message == " test request "), 0, 10);
        });

        // Requests with equal path and form count as the same, whatever their query. Zipping a
        // group with itself shifted by one gives the pauses: arrivals at 0, 1.0 and 2.1 seconds
        // give 1.0 and 1.1, and a request sent once gives none.
        var repeats = server.Requests.GroupBy(heard => (heard.Path, heard.Form))
            .SelectMany(same => same.Zip(same.Skip(1), (earlier, later) => later.At - earlier.At))
            .ToList();
        Assert.NotEmpty(repeats);
        // The client holds an identical request back for a second; 0.95 leaves 50 ms for uneven
        // arrival.
        Assert.All(repeats, pause => Assert.True(pause.TotalSeconds > 0.95, $"Repeated after {pause}."));
    }

    [Fact]
    public void TheBuiltInServerAndItsCachesAreTheSameOnEveryStart()
    {
        using var scenario = new Scenario();
        string password = "";
        scenario.Play(app =>
        {
            FramesToStart(app);
            app.WaitUntil(() => DataManager.Instance.CategoriesLoadedFromServer && DataManager.Instance.Password != "");
            password = DataManager.Instance.Password;
            LoadPreview(app, ServerOnlyPicture());
        });
        scenario.Play(app =>
        {
            FramesToStart(app);
            Assert.Equal(password, DataManager.Instance.Password);
            Assert.True(AssetsManager.Instance.IsPreviewCached(ServerOnlyPicture()));
        });

        // The second play calls this again and must get the same id, so a preview that was merely
        // cached must not count as local. The callback has to run before GetCategories returns, or
        // First would throw on the empty list.
        static int ServerOnlyPicture()
        {
            List<ImageInfo> pictures = [];
            DataManager.Instance.GetCategories(catalogue => pictures = catalogue.AllImages);
            return pictures.First(picture => !AssetsManager.Instance.CheckLocalPreview(picture.Id)).Id;
        }
    }

    private static string Text(string key) => LocalizationManager.Instance.GetString(key);

    /// <summary>
    /// Returns Time.Frame itself, not a difference, so frames run earlier in the play count too;
    /// call it first when the number is to be compared.
    /// </summary>
    private static long FramesToStart(AppDriver app)
    {
        app.WaitUntil(() => DataManager.Instance.CategoriesInited);
        app.WaitUntilGone(ViewKeys.LoadingScreen);
        return Time.Frame;
    }

    private static void UseNewContent(AppDriver app)
    {
        // Null means no answer yet, so a failed load ends the wait and is reported by the
        // assertion instead of by a timeout.
        bool? opened = null;
        AssetsManager.Instance.GetImageAsset(NewPicture, (success, _, _) => opened = success);
        app.WaitUntil(() => opened is not null);
        Assert.True(opened);
        LoadPreview(app, NewPicture);
    }

    private static void LoadPreview(AppDriver app, int id)
    {
        Texture? preview = null;
        AssetsManager.Instance.GetPreview(id, (_, texture) => preview = texture);
        app.WaitUntil(() => preview is not null);
    }

    /// <summary>The shipped library with one more picture and one text changed, under higher versions.</summary>
    private static string NewerLibrary(TemporaryFolder folder)
    {
        const string pictures = "data/assets_newformat/android/";
        string shipped = Path.Combine(AppContext.BaseDirectory, "library");
        foreach (string file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(shipped, file).Replace('\\', '/');
            // The files of picture 991 are moved to the new id, not doubled: "991/x" becomes
            // "4242/x". The slashes were unified above because the match needs forward ones.
            string copy = folder["library/" + name.Replace(pictures + "991/", $"{pictures}{NewPicture}/")];
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        File.WriteAllText(folder["library/data/library/version.txt"], $"{int.MaxValue}");
        Edit("data/library/library2019.json", catalogue =>
            catalogue["images"]!.AsArray().Add(new JsonObject { ["id"] = $"{NewPicture}", ["mobile"] = "0" }));
        Edit("lockit.json", table =>
        {
            table["version"] = int.MaxValue;
            table["list"]!.AsObject().Single(row => (string?)row.Value!["key"] == "ok").Value!["English"] = "Fresh";
        });
        return folder["library"];

        // Rewrites the copy in the temporary folder, so it must run after the copying loop; the
        // shipped library stays as it was.
        void Edit(string name, Action<JsonNode> change)
        {
            var document = JsonNode.Parse(File.ReadAllText(folder["library/" + name]))!;
            change(document);
            File.WriteAllText(folder["library/" + name], document.ToJsonString());
        }
    }
}
