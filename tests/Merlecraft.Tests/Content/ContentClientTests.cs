/*
 * Checks how the data manager talks to the content server: single requests, the error state, the
 * account, the choice of host, and the loading of catalogue, palettes, text table and daily
 * picture. The usual path is a stored or packaged copy delivered first and a newer one from the
 * server after it, so many tests collect the deliveries in a list and compare their order.
 * ContentRig scripts the server's answers and cuts the connection. Stored files and recorded
 * versions are set up before the load and checked after it, because they decide what a later run
 * downloads.
 */
namespace Merlecraft.Tests;

public sealed class ContentClientTests
{
    private const string Account = """{"data": {"code": "0", "pass": "secret"}}""";

    private static DataManager Data => DataManager.Instance;

    [Fact]
    public void AJsonRequestEndsInExactlyOneCallbackAndSetsTheErrorState() => ContentRig.Run(rig =>
    {
        rig.Server.Script = heard => heard.Path switch
        {
            "/good" => "fine",
            "/fatal" => "PHP Fatal error",
            "/missing" => Reply.NotFound,
            _ => Reply.Hang,
        };

        Assert.Equal("error: 404 Not Found", Ask("/missing"));
        // The HTTP status is fine here; the text of the body alone makes it a failure.
        Assert.Equal("error:   data: PHP Fatal error", Ask("/fatal"));
        Assert.Equal("fine", Ask("/good"));
        // The two failures came first, so this shows that a good answer clears the error state.
        Assert.False(Data.ServerError);
        float start = Time.Elapsed;
        Assert.Equal("error: ", Ask("/silent"));
        Assert.InRange(Time.Elapsed - start, 5, 5.1);
        Assert.True(Data.ServerError);

        var good = rig.Server.Requests.Single(heard => heard.Path == "/good");
        Assert.Equal(("POST", ""), (good.Method, good.Form));
        Assert.Matches(@"^\?t=\d{18}$", good.Query);

        string Ask(string path)
        {
            List<string> outcomes = [];
            // Both callbacks write into one list, so a request that reported success and failure,
            // or either of them twice, would fail the Single check.
            Data.Run(Data.LoadJsonCoroutine(
                rig.Server.Address + path,
                null,
                outcomes.Add,
                () => outcomes.Add("error: " + Data.ServerErrorMessage)));
            rig.App.WaitUntil(() => outcomes.Count > 0);
            return Assert.Single(outcomes);
        }
    });

    [Fact]
    public void AFailureIsTestedAgainUntilTheServerAnswersAndThenNoLonger() => ContentRig.Run(rig =>
    {
        bool broken = true;
        int fine = 0;
        // Requests with the form "test=test" are the app's own checks of the server; the rest get
        // a 404 to cause the failure. The counter is raised with Interlocked because it is changed
        // by the server's side and read by the test.
        rig.Server.Script = heard => heard.Form != "test=test" ? Reply.NotFound
            : broken ? "PHP Fatal error"
            : $"fine {Interlocked.Increment(ref fine)}";
        int Tests() => rig.Server.Count("test=test");
        void Fail()
        {
            bool ended = false;
            Data.Run(Data.LoadJsonCoroutine(rig.Server.Address + "/gone", null, null, () => ended = true));
            rig.App.WaitUntil(() => ended);
        }

        // Reading the state tests at once, and each answer that is still broken tests again without a pause.
        Fail();
        // The failure alone sends no test at once. Reading ServerError on the next line is what
        // starts one.
        Assert.Equal(0, Tests());
        Assert.True(Data.ServerError);
        rig.App.WaitUntil(() => Tests() >= 3, seconds: 6);

        broken = false;
        rig.App.WaitUntil(() => fine > 0);
        // The server has sent its good answer, but the app still has to receive it before the
        // state can change.
        rig.App.Wait(0.5f);
        Assert.False(Data.ServerError);
        int sent = Tests();
        // 25 seconds is longer than two periods of the loop, which has about 10, so continued
        // testing would show in the count.
        rig.App.Wait(25);
        Assert.Equal(sent, Tests());

        // A failure that nobody reads about is still tested within the loop's period.
        Fail();
        rig.App.WaitUntil(() => Tests() > sent, seconds: 10.5f);
        rig.App.WaitUntil(() => fine > 1);
        rig.App.Wait(0.5f);
        Assert.False(Data.ServerError);
    });

    [Fact]
    public void TheAccountIsAskedForOnceAndOnlyTheTextZeroIsSuccess() => ContentRig.Run(rig =>
    {
        List<string?> answers = [];
        rig.IsReachable = false;
        Data.CreateUser("u", answers.Add);
        Assert.Equal("", DataManager.Host);

        rig.IsReachable = true;
        // The code becomes the number 0 instead of the text "0", which must not pass for success,
        // so the answer is null although a password is present.
        rig.Server.Script = _ => Account.Replace("\"0\"", "0");
        Data.CreateUser("u", answers.Add);
        // The call above is still open, so this one is dropped: it sends nothing and its callback
        // is not called.
        Data.CreateUser("u", _ => Assert.Fail("A second call must be dropped."));
        rig.App.WaitUntil(() => answers.Count == 2);
        rig.Server.Script = _ => Account;
        Data.CreateUser("v", answers.Add);
        rig.App.WaitUntil(() => answers.Count == 3);

        Assert.Equal([null, null, "secret"], answers);
        // Four calls led to two requests. The first found no connection and the third was dropped.
        Assert.Equal(2, rig.Server.Requests.Count);
        Assert.Matches(
            "^controller=user&merle=true&action=create&uid=u&device=.+&platform=.+&lang=English$",
            rig.Server.Requests[0].Form);
    });

    [Fact]
    public void StartingPicksTheFirstServerThatAnswersAndRemovesOnlyOldPreviews() => ContentRig.Run(rig =>
    {
        using var mirror = new ScriptedServer(_ => "anything");
        string list = $$"""{"servers": ["http://127.0.0.1:1", null, "file:///", "{{mirror.Address}}"]}""";
        // The first answer is not a server list, so the app has to ask again before it can learn
        // of the mirror. In the list itself, the closed port, the null and the file address must
        // be passed over.
        rig.Server.Script = heard => !heard.Has("servers.json") ? Account
            : rig.Server.Count("servers.json") == 1 ? "<html>" : list;
        // The folder's own name ends in ".prv", so a cleanup that looked for this text in the
        // whole path would delete "1.ast" as well.
        Device.App = Device.App with { DataFolder = Path.Combine(rig.App.Folder.Root, "my.prv") };
        LocalFiles.KeepText(DataManager.DownloadsPath + "1.prv", "");
        LocalFiles.KeepText(DataManager.DownloadsPath + "1.ast", "");

        Data.Init();
        // A host is in place as soon as Init returns, so requests need not wait for the list; the
        // mirror replaces it later.
        Assert.Equal(rig.Server.Address, DataManager.Host);
        rig.App.WaitUntil(() => DataManager.Host == mirror.Address);

        rig.IsReachable = false;
        Assert.Equal(mirror.Address, DataManager.Host);
        Assert.Equal("1.ast", Assert.Single(LocalFiles.List(DataManager.DownloadsPath)).Name);
    });

    [Fact]
    public void ADamagedCatalogueGivesWayToThePackagedOneAndIsFetchedAgain() => ContentRig.Run(rig =>
    {
        ContentRig.PackageCatalogue(ContentRig.CatalogueOf(1));
        File.WriteAllText(DataManager.DownloadsPath + "categories.bin", "damaged");
        // The recorded version equals the server's, which would normally mean that there is
        // nothing to fetch. Since the stored file cannot be read, the download has to happen all
        // the same.
        PlayerPrefsWrapper.CategoriesVersion = 13;
        rig.Server.Script = heard => heard.Has("version.txt") ? "13\n"
            : rig.Server.Count("library2019") == 1 ? "{}" : ContentRig.CatalogueOf(1, 2);
        List<string> events = [];
        Data.EvCategoriesUpdated += () => events.Add("updated");

        rig.IsReachable = false;
        Data.GetCategories(catalogue => events.Add($"{catalogue.AllImages.Count} {Data.CategoriesLoadedFromServer}"));
        rig.App.Wait(2);
        Assert.Empty(rig.Server.Requests);
        rig.IsReachable = true;
        rig.App.WaitUntil(() => events.Count == 3);

        // The packaged catalogue comes first, without any request. The "{}" from the server is
        // rejected and asked for again, and the event is raised before the callback gets the new
        // catalogue.
        Assert.Equal(["1 False", "updated", "2 True"], events);
        Assert.Equal(13, PlayerPrefsWrapper.CategoriesVersion);
        Assert.Equal(
            13, Serializer.LoadFromFile<CategoriesInfo>(DataManager.DownloadsPath + "categories.bin")!.Version);
    });

    [Fact]
    public void ACatalogueThatCannotBeStoredIsUsedButItsVersionIsNotRecorded() => ContentRig.Run(rig =>
    {
        // A folder under the file's name makes storing fail.
        Directory.CreateDirectory(DataManager.DownloadsPath + "categories.bin");
        rig.Server.Script = heard => heard.Has("version.txt") ? "2" : CatalogueTests.Document;
        rig.LoadCatalogue(ContentRig.CatalogueOf(1));
        rig.App.WaitUntil(() => Data.CategoriesLoadedFromServer);

        // A recorded version without a stored file would tell a later run that it is up to date
        // while it has nothing to show, so the version stays 0.
        Assert.Equal(0, PlayerPrefsWrapper.CategoriesVersion);
        // Picture 9 is named after its first known category, 4 has none and falls under New, and 5
        // is not in the catalogue.
        Assert.Equal(["Flowers", "New", ""], new[] { 9, 4, 5 }.Select(Data.GetCategoryNameByImageId));

        // A later load finds no stored copy either, and still leaves the server's in place of the packaged one.
        List<string?> answers = [];
        // The packaged catalogue knows picture 1 but not 9, so an answer other than "Flowers"
        // would mean that it had replaced the server's.
        Data.GetImageInfo(5, image => answers.Add(Data.GetCategoryNameByImageId(9)));
        rig.App.WaitUntil(() => answers.Count == 2);

        Assert.Equal(["Flowers", "Flowers"], answers);
        Assert.True(Data.CategoriesLoadedFromServer);
        Assert.Equal(1, rig.Server.Count("library2019"));
    });

    [Fact]
    public void ALookupBesideAnotherLoadAnswersNullAndThenTheNewerRecord() => ContentRig.Run(rig =>
    {
        ContentRig.PackageCatalogue(ContentRig.CatalogueOf(1));
        rig.Server.Script = heard => heard.Has("version.txt") ? "2" : ContentRig.CatalogueOf(1, 2);
        List<int?> answers = [];

        Data.GetCategories();
        Data.GetImageInfo(2, image => answers.Add(image?.Id));
        rig.App.WaitUntil(() => answers.Count == 2);

        // Picture 2 is missing from the packaged catalogue, hence null first; the record follows
        // when the load already under way brings the newer one. Both callers share a single
        // download.
        Assert.Equal([null, 2], answers);
        Assert.Equal(1, rig.Server.Count("library2019"));
    });

    [Fact]
    public void ADownloadThatEndsAfterANewerOneLeavesTheNewerCatalogueAndVersion() => ContentRig.Run(rig =>
    {
        ContentRig.PackageCatalogue(ContentRig.CatalogueOf(1));
        using var firstAnswer = new ManualResetEventSlim();
        string served = "2";
        // The first download is held until the test releases it, so the second one, with three
        // pictures, overtakes it. The wait ends after 4 seconds, before the 5 seconds at which a
        // silent request fails, and the 404 then lets a failed test finish.
        rig.Server.Script = heard => heard.Has("version.txt") ? served
            : rig.Server.Count("library2019") > 1 ? ContentRig.CatalogueOf(1, 2, 3)
            : firstAnswer.Wait(TimeSpan.FromSeconds(4)) ? ContentRig.CatalogueOf(1, 2) : Reply.NotFound;
        List<int> delivered = [];
        List<int?> answers = [];

        Data.GetCategories(catalogue => delivered.Add(catalogue.AllImages.Count));
        rig.App.WaitUntil(() => rig.Server.Count("library2019") == 1);
        served = "3";
        Data.GetImageInfo(3, image => answers.Add(image?.Id));
        rig.App.WaitUntil(() => PlayerPrefsWrapper.CategoriesVersion == 3);
        // Version 3 is already recorded here, so the older download with two pictures ends last.
        firstAnswer.Set();
        rig.App.WaitUntil(() => delivered.Count == 2);
        rig.App.Wait(0.5f);

        // The first caller is given the newer catalogue of 3 pictures, not the 2 that its own
        // download brought.
        Assert.Equal([1, 3], delivered);
        Assert.Equal([null, 3], answers);
        Assert.Equal(3, PlayerPrefsWrapper.CategoriesVersion);
        Assert.Equal(3, Serializer.LoadFromFile<CategoriesInfo>(DataManager.DownloadsPath + "categories.bin")!.Version);
        Assert.NotNull(Data.GetImageInfo(3));
    });

    /// <summary>
    /// The better of the stored and packaged configs is delivered first, and the server's follows
    /// if it is newer. With 3 stored, 4 packaged and 4 served, 4 is delivered once and the file
    /// keeps its 3, since it changes just for a newer served config. With 5, 4 and 6, both 5 and 6
    /// are delivered and 6 is stored.
    /// </summary>
    [Theory]
    [InlineData("3", 4, "4", new[] { 4 }, "3")]
    [InlineData("5", 4, "6", new[] { 5, 6 }, "6")]
    [InlineData("damaged", 4, "damaged", new[] { 4 }, "damaged")]
    public void TheNewestUsableConfigWins(
        string stored, int packaged, string served, int[] delivered, string kept) =>
        ContentRig.Run(rig =>
        {
            string path = Device.App.DataFolder + "/palettesConfig.json";
            File.WriteAllText(path, Palettes(stored));
            File.WriteAllText(PackagedFiles.PathOf("palettesConfig.json"), Palettes($"{packaged}"));
            // The first request fails in all cases, so the config also has to be asked for a
            // second time.
            rig.Server.Script = _ => rig.Server.Requests.Count == 1 ? Reply.NotFound : Palettes(served);
            List<PalettesInfo> configs = [];

            ConfigsManager.Instance.GetPalettesConfig(configs.Add);
            rig.App.WaitUntil(() => rig.App.HasLogged("downloaded config"));

            Assert.Equal(delivered, configs.Select(config => config.version));
            Assert.Equal(new Color(1, 0.5f, 0), configs[0][0].colors[0]);
            Assert.Equal(Palettes(kept), File.ReadAllText(path));

            // The version is inserted without quotes, so "damaged" makes the whole text invalid
            // JSON.
            static string Palettes(string version) =>
                $$"""{"version": {{version}}, "palettes": [{"colors": [{"r": 1, "g": 0.5, "b": 0, "a": 1}]}]}""";
        });

    /// <summary>
    /// The request names the version in use: 9 when the stored table beats the packaged 7,
    /// otherwise 7. The second and third answers differ just in the order of "key" and "English"
    /// within an entry; with "English" first the table is rejected, and nothing is delivered or
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(9, """{"code": "0", "update": "0"}""", "9", new[] { 9 })]
    [InlineData(
        5, """{"code": "0", "version": "10", "list": {"1": {"key": "a", "English": "A"}}}""", "7", new[] { 7, 10 })]
    [InlineData(
        null, """{"code": "0", "version": "10", "list": {"1": {"English": "A", "key": "a"}}}""", "7", new[] { 7 })]
    public void TheBestTextTableComesAtOnceAndASoundNewerOneAfter(
        int? stored, string answer, string versionSent, int[] delivered) => ContentRig.Run(rig =>
    {
        string path = DataManager.DownloadsPath + "lockit.bin";
        File.WriteAllBytes(
            path, stored is { } version ? Serializer.ToBytes(new LockitInfo { Version = version }) : [1]);
        Serializer.SaveToFile(PackagedFiles.PathOf("lockit.bin"), new LockitInfo { Version = 7 });
        rig.Server.Script = heard => heard.Has("action=create") ? Account : $$"""{"data": {{answer}}}""";
        List<int> versions = [];

        Data.GetLockit(table => versions.Add(table.Version));
        // The first table must arrive within the call itself, before the server has been asked.
        Assert.Single(versions);
        rig.App.WaitUntil(() => rig.Server.Count($"pass=secret&version={versionSent}") == 1);
        rig.App.Settle();

        Assert.Equal(delivered, versions);
        // An unreadable file stays as it was if no sound table replaces it. Otherwise the file
        // holds the last version delivered, so in the second case it goes from 5 to 10.
        Assert.Equal(stored is null ? null : delivered[^1], Serializer.TryLoadFromFile<LockitInfo>(path)?.Version);
    });

    [Fact]
    public void ADayKeepsItsPictureThroughANewCatalogueAndUntilItIsPruned() => ContentRig.Run(rig =>
    {
        ContentRig.PackageCatalogue(ContentRig.CatalogueOf(1));
        rig.Server.Script = heard =>
            heard.Has("version.txt") ? "2" : ContentRig.CatalogueOf([.. Enumerable.Range(2, 5000)]);
        var daily = FreeDailyPicInfo.Instance;
        List<int> today = [];
        daily.GetTodayPic(today.Add);
        rig.App.WaitUntil(() => Data.CategoriesLoadedFromServer);
        rig.App.Settle();
        // The server's catalogue holds pictures 2 to 5001 and no longer has 1, but the pick made
        // for today stands and is not announced again.
        Assert.Equal([1], today);

        int tomorrow = 0;
        daily.GetTomorrowPic(id => tomorrow = id);
        daily.UnblockToday();
        // These are the last thousand of the 5000 pictures, from 4002 to 5001.
        Assert.InRange(tomorrow, 4002, 5001);
        Assert.True(daily.TodayUnblocked);

        rig.App.SkipClock(TimeSpan.FromDays(1));
        // The object is read back from disk, so tomorrow's pick must have been saved. It has
        // become today's, while the unblocking belonged to the day before.
        var stored = Serializer.LoadFromFile<FreeDailyPicInfo>(Device.App.DataFolder + "/fdpi.bin")!;
        stored.GetTodayPic(today.Add);
        Assert.Equal([1, tomorrow], today);
        Assert.False(stored.TodayUnblocked);

        rig.App.SkipClock(TimeSpan.FromDays(14));
        // Asking for a picture 15 days after the first day is what prunes the old picks; no
        // callback is needed for that.
        daily.GetTodayPic(null);
        rig.App.SkipClock(TimeSpan.FromDays(-15));
        daily.GetTodayPic(today.Add);
        // Back on the first day its pick is gone and a new one is drawn. It cannot be 1 again,
        // because the current catalogue no longer contains that picture.
        Assert.NotEqual(1, today[2]);
    });
}
