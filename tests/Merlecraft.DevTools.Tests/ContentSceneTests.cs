/*
 * Plays the developer scenes that fetch, convert or render pictures, then checks the requests a
 * server heard and the files left on disk. The last test starts the program as a child process
 * against a content server, while the others run inside Scenario.RunWithoutApp, where relative
 * paths such as "SavedImages" lead to the scenario's own folder. Scripted replies mix good
 * packages with failures, so the tests also show that one bad picture neither stops a run nor
 * leaves a file.
 */
using Merlecraft.Server;

namespace Merlecraft.DevTools.Tests;

public sealed class ContentSceneTests
{
    /// <summary>
    /// The pictures are a single pixel because only the names, and their order in the package,
    /// matter to the tests.
    /// </summary>
    private static byte[] Named(params string[] names) =>
        Package.Write(names.Select(name => new ImageData(name, new SKBitmap(1, 1))));

    [Fact]
    public void AllImagesRendersEachPictureOnceInColourAndGoesOnPastTheOthers() =>
        Scenario.RunWithoutApp(app =>
        {
            // Two squares side by side fill the 80 by 40 picture, so each half of the result
            // should have one flat colour.
            MaskLayer[] halves = [SceneSteps.Block("0", 0, 0, 40, 40), SceneSteps.Block("1", 40, 0, 40, 40)];
            byte[] wide = Package.Write(new PictureData("wide", 80, 40, halves));
            var server = SceneSteps.Serve(heard => heard.Has("/5/") ? wide : Reply.NotFound);
            app.UseCatalogue(4, 5, 6, 7);
            LocalFiles.KeepText(Path.Combine(app.Folder.Root, "SavedImages/6.png"), "done before");

            app.PlayToTheEnd("TestAllImages");

            Assert.Equal(["5.png", "6.png"], Directory.GetFiles("SavedImages").Select(Path.GetFileName).Order());
            // Picture 6 is not requested because its file exists already. Pictures 4 and 7 fail
            // but are asked for just once, and 7 shows that the run goes on after a failure.
            Assert.Equal([1, 1, 0, 1], Enumerable.Range(4, 4).Select(id => server.Count($"/{id}/x2")));
            using var png = SKBitmap.Decode("SavedImages/5.png");
            // 80 by 40 grows 25 times to 2000 by 1000, so the halves meet at x = 1000: (30, 30)
            // and (970, 970) lie in the left one, (1970, 970) in the right.
            Assert.Equal((2000, 1000), (png.Width, png.Height));
            Assert.Equal(3, new[] { png.At(30, 30), png.At(1970, 970), Color.White }.Distinct().Count());
            Assert.Equal(png.At(30, 30), png.At(970, 970));
        });

    [Fact]
    public void ConvertFetchesWhatIsMissingInTurnAndWritesOnlyPackages() => Scenario.RunWithoutApp(app =>
    {
        // The handler counts the requests it is serving at once and keeps the peak. Its short
        // sleep holds each request open long enough for a second one to overlap if the tool sent
        // them in parallel.
        int inFlight = 0, most = 0;
        var server = SceneSteps.Serve(heard =>
        {
            if (!heard.Has("fileid="))
                return Reply.NotFound;
            most = Math.Max(most, Interlocked.Increment(ref inFlight));
            Thread.Sleep(30);
            Interlocked.Decrement(ref inFlight);
            // Picture 6 gets a page of text for ios and "not found" elsewhere, so a reply that
            // succeeds but is no package is covered too.
            return heard.Has("fileid=5") ? Named("5_x2") : heard.Has("ios") ? "<html>Sign in</html>" : Reply.NotFound;
        });
        app.UseCatalogue(5, 6);
        app.Open("ConvertToNewFormat");
        // This file stands for finished work, which is why android is absent from the x3 requests
        // expected below.
        LocalFiles.KeepText("ServerAssets/android/5_x3", "done before");

        app.TapText("Download Assets");
        app.TapText("Download Previews");
        // Each button logs its own "Complete", so both must be seen before the files are counted.
        app.WaitUntil(() => app.Logged.Count(entry => entry.Message == "Complete") == 2);

        Assert.Equal(
            [.. new[] { "ios", "webgl" }.Select(platform => "controller=library&action=get"
                + $"&uid={PlayerPrefsWrapper.Uid}&pass=secret"
                + $"&fileid=5&platform={platform}&file_x=3&filetime=&filetype=asset")],
            server.Requests.Where(heard => heard.Has("fileid=5") && heard.Has("file_x=3")).Select(heard => heard.Form));
        Assert.Equal((1, 6), (most, server.Count("fileid=6")));
        // The six files of picture 5 include the one placed beforehand, so five were written.
        Assert.Equal(6, Directory.GetFiles("ServerAssets", "5_*", SearchOption.AllDirectories).Length);
        Assert.Empty(Directory.GetFiles("ServerAssets", "6_*", SearchOption.AllDirectories));
    });

    [Fact]
    public void ANameInAPackageGivesTheFileButCannotLeaveTheFolder() => Scenario.RunWithoutApp(app =>
    {
        // The second name in a package decides the path: "7_x1" becomes 7/X1. The name with ".."
        // would climb out of the android folder, and "plain" has no such form, so neither may
        // leave a file.
        SceneSteps.Serve(heard =>
            heard.Has("file_x=0") ? new Reply(Named("7_preview"), HasLastModified: false)
            : heard.Has("file_x=1") ? Named("first", "templates/7_x1.template")
            : heard.Has("file_x=2") ? Named("first", "templates/.._x2.template")
            : Named("first", "plain"));

        app.PlayToTheEnd("DownloadAssets");
        var tool = app.WaitFor<DownloadAssetsComponent>();
        var pictures = tool.Run(tool.DownloadPictures());
        app.WaitUntil(() => !pictures.IsRunning);

        // The search covers the whole of PlatformAssets, so a file that climbed one level out of
        // android would be found here as well.
        string written = Assert.Single(Directory.GetFiles("PlatformAssets", "*", SearchOption.AllDirectories));
        Assert.Equal(Path.GetFullPath("PlatformAssets/android/7/X1"), Path.GetFullPath(written));
    });

    [Fact]
    public void PredownloadWritesTheFilesThatShipAndNothingForAFailure() => Scenario.RunWithoutApp(app =>
    {
        app.PlayToTheEnd("Predownload");
        var failing = new ScriptedServer(heard =>
            heard.Has("hang") ? Reply.Hang
            : heard.Has("undated") ? new Reply([1], HasLastModified: false)
            : Reply.NotFound);
        var assets = AssetsManager.Instance;
        foreach (string name in new[] { "hang", "undated", "missing" })
            assets.Run(assets.LoadAndSave($"{failing.Address}/{name}", name, asset: name == "undated"));
        // The two requests that get an answer finish first, leaving only the hanging one. Time is
        // then sped up a hundredfold so that it gives up without a long wait.
        app.WaitUntil(() => assets.counter == 1);
        Time.Scale = 100;
        app.WaitUntil(() => assets.counter == 0);

        string folder = Path.Combine(Device.App.DataFolder, "Predownloaded");
        Assert.Equal(["991.ast", "991.prv"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal(File.ReadAllBytes(PackagedFiles.PathOf("991.prv")), File.ReadAllBytes($"{folder}/991.prv"));
        // The .ast files are compared by the bytes of the image they hold, not as whole files like
        // the .prv.
        Assert.Equal(
            Serializer.LoadFromFile<CashImage>(PackagedFiles.PathOf("991.ast"))!.Bytes,
            Serializer.LoadFromFile<CashImage>($"{folder}/991.ast")!.Bytes);
    });

    [Fact]
    public void PreviewsThatAreSavedAlreadyAreNotAskedFor() => Scenario.RunWithoutApp(app =>
    {
        LocalFiles.KeepText(Path.Combine(app.Folder.Root, "Previews/1461.png"), "");
        app.PlayToTheEnd("SaveAllPreviews");
        // The list pattern picks the logged message that begins with "1". In it 1462 must follow
        // 1460 directly, which proves that 1461 was skipped.
        Assert.Contains(app.Logged, entry => entry.Message is ['1', ..] list
            && list.StartsWith("1460 \n1462 \n", StringComparison.Ordinal)
            && list.EndsWith("1489 \n", StringComparison.Ordinal));
    });

    [Fact]
    public async Task TheProgramRunsASceneWithoutAWindowAndADeveloperMayReloadTheLists()
    {
        // Disposal runs in reverse order: the program goes first, then the server, and the folder
        // that both use goes last.
        using var folder = new TemporaryFolder();
        await using var server = await ContentServer.StartAsync(new() { DataDir = folder["server"], Developers = [1] });
        using var program = ChildProcess.StartManaged(
            typeof(DevProgram).Assembly,
            ["GenerateLists", "--headless", "--data-dir", folder["data"], "--server", server.Address],
            new Dictionary<string, string?> { ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:" });

        Assert.Equal(0, program.WaitForExit(60));
        Assert.Equal(3, program.Lines.Count(line => line.Contains("\"code\":\"0\"")));
        Assert.Single(program.Lines, line => line.Contains("GenerateLockit     output {"));
    }
}
