/*
 * Requests the content that the server hands out: library lists, picture packages, the server
 * list, the text table and the reload actions for developers. Each test starts a server over its
 * own content folder, and some write files there first to see what is served afterwards. Plain
 * addresses are fetched by a device without an account, while the controller actions go through a
 * newly created one.
 */
using System.Net;

namespace Merlecraft.Server.Tests;

public class ContentTests
{
    [Fact]
    public async Task ServesTheLibraryTheWayTheAppAsksForIt()
    {
        await using var server = await TestServer.StartAsync();
        var app = server.Stranger;

        Assert.Equal("7", (await app.SendAsync(HttpMethod.Post, "/data/library/version.txt?t=1")).Text);
        Assert.NotNull((await app.SendAsync(HttpMethod.Post, "/data/library/library2019.json?t=1")).Json["images"]);
        Assert.Equal(1, (int)(await app.GetAsync("/palettesConfig.json")).Json["version"]!);
        Assert.True((bool)(await app.GetAsync("/remoteConfig.json")).Json["big_previews"]!);

        var package = await app.GetAsync($"/{TestServer.Pictures}/5/x2_android");
        Assert.Equal("picture", package.Text);
        Assert.NotNull(package.LastModified);
        // Picture 5 has a package and picture 6 has none, so a missing package must give a plain
        // 404.
        Assert.Equal(HttpStatusCode.NotFound, (await app.GetAsync($"/{TestServer.Pictures}/6/x2_android")).Status);
    }

    /// <summary>
    /// The first row has neither setting, so its expected value is null and the caller's own
    /// address takes its place. In the last row the content hosts win over the public address.
    /// </summary>
    [Theory]
    [InlineData(null, "", null)]
    [InlineData("https://main.example", "", "https://main.example")]
    [InlineData("https://main.example", "https://a.example https://b.example", "https://a.example https://b.example")]
    public async Task TheServerListNamesTheCallersAddressUnlessSettingsSayOtherwise(
        string? publicUrl, string hosts, string? expected)
    {
        await using var server = await TestServer.StartAsync(settings => settings with
        {
            PublicUrl = publicUrl,
            ContentHosts = hosts.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        });
        var app = server.Stranger with { Address = server.Address.Replace("127.0.0.1", "localhost") };

        var list = (await app.GetAsync("/data/library/servers.json")).Json["servers"]!.AsArray();

        Assert.Equal(expected ?? app.Address, string.Join(' ', list.GetValues<string>()));
    }

    [Fact]
    public async Task NoAddressReachesAFileOutsideTheContentFolder()
    {
        await using var server = await TestServer.StartAsync();
        var secret = Path.Combine(server.Root, "secret.txt");
        // Names given to Write are relative to the content folder, so the first two files land
        // beside it and the third lands inside it under a dotted name. All of them exist, so a 404
        // below is a refusal and not just a missing file.
        server.Write("../secret.txt", "secret");
        server.Write("../library-private/secret.txt", "secret");
        server.Write(".hidden/secret.txt", "secret");
        // Creating links on Windows can need extra rights, so they are made elsewhere only. The
        // two link addresses are still requested there and must give 404 as names that do not
        // exist.
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(Path.Combine(server.ContentDir, "file-link"), secret);
            Directory.CreateSymbolicLink(Path.Combine(server.ContentDir, "folder-link"), server.Root);
        }

        // The encoded forms try each stage of decoding: %2e is a dot, %2f a slash and %5c a
        // backslash, while %252e becomes %2e after one pass and a dot only after a second. The
        // remaining entries try absolute paths, folders, a path below a file and an overlong name.
        string[] paths =
        [
            "/../secret.txt", "/data/../../secret.txt", "/%2e%2e/secret.txt", "/..%2fsecret.txt", "/..%5csecret.txt",
            "/%252e%252e/secret.txt", "/..\\secret.txt", "/../library-private/secret.txt", "/../data/merlecraft.db",
            "/" + secret, "/C:/Windows/win.ini", "/.hidden/secret.txt", "/file-link", "/folder-link/secret.txt",
            "/", "/data", "/data/library/", "/remoteConfig.json/x", "/" + new string('a', 5000),
        ];
        foreach (var path in paths)
            Assert.Equal((path, HttpStatusCode.NotFound), (path, (await server.Stranger.GetAsync(path)).Status));
    }

    /// <summary>
    /// The data folder here lies inside the content folder, and the server must refuse to start
    /// with that pair.
    /// </summary>
    [Fact]
    public Task TheDatabaseCannotBePutWhereItWouldBeServed() => Assert.ThrowsAsync<ArgumentException>(
        () => ContentServer.StartAsync(new() { ContentDir = "library", DataDir = "library/data" }));

    [Fact]
    public async Task TheTextTableGoesOnlyToAnAppThatHoldsAnOlderOne()
    {
        await using var server = await TestServer.StartAsync();
        var app = await server.NewDeviceAsync();

        // The served table has version 4. Holders of -1 and 3 get update 1 with the list; holders
        // of 4 and 5 get update 0 and no list, though the reply still names version 4.
        foreach (var (held, update) in new[] { (-1, "1"), (3, "1"), (4, "0"), (5, "0") })
        {
            var reply = await app.PostAsync("lockit/list", $"version={held}");
            Assert.Null(reply.Failure);
            Assert.Equal((update, "4"), ((string)reply.Data["update"]!, (string)reply.Data["version"]!));
            Assert.Equal(update == "1" ? "Да" : null, (string?)reply.Data["list"]?["0"]!["Russian"]);
        }
    }

    [Fact]
    public async Task TheDeveloperToolsGetPackagesForEveryPlatformAndSize()
    {
        await using var server = await TestServer.StartAsync();
        var tool = await server.NewDeviceAsync();

        var picture = await Get("fileid=5&platform=ios&file_x=3", "/data/");
        Assert.Equal("picture", picture.Text);
        Assert.NotNull(picture.LastModified);
        Assert.Equal("big preview", (await Get("fileid=5&platform=android&file_x=0")).Text);
        Assert.Equal(HttpStatusCode.NotFound, (await Get("fileid=6&platform=android&file_x=0")).Status);
        // Fields that try to climb out of the package folder are refused as bad requests, which
        // differs from the 404 for a well-formed id without a package.
        Assert.Equal(HttpStatusCode.BadRequest, (await Get("fileid=../android/5&platform=android&file_x=0")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Get("fileid=5&platform=../..&file_x=0")).Status);

        Task<Reply> Get(string fields, string path = "/") =>
            tool.PostAsync("library/get", $"{fields}&filetime=0&filetype=asset", path: path);
    }

    [Theory]
    [InlineData("library", "data/library/version.txt", "8")]
    [InlineData("library", "data/library/library2019.json", """{"categories":[],"images":[{}]}""")]
    [InlineData("palitra", "palettesConfig.json", """{"version":2}""")]
    [InlineData("lockit", "lockit.json", """{"version":5,"list":{}}""")]
    public async Task OnlyADeveloperReloadsAListAndOnlyAReadableOne(string controller, string file, string text)
    {
        // Accounts are numbered from 1, so the developer's device must be the first one created.
        // The impostor shares its uid but gets another account, which shows that the right hangs
        // on the account.
        await using var server = await TestServer.StartAsync(settings => settings with { Developers = [1] });
        var developer = await server.NewDeviceAsync();
        var impostor = await server.NewDeviceAsync(developer.Uid);
        var before = await Served();

        // The order matters: the half-written file must fail even for the developer, then a good
        // file must stay unserved after the impostor's attempt. Only then does the developer's
        // reload succeed, so the equal text before it proves that neither the failure nor the
        // write changed what is served.
        server.Write(file, "{ half a file");
        Assert.Equal(Failure.UnreadableContent, await Reload(developer));
        server.Write(file, text);
        Assert.Equal(Failure.NotDeveloper, await Reload(impostor));
        Assert.Equal(before, await Served());

        Assert.Null(await Reload(developer));
        Assert.NotEqual(before, await Served());

        async Task<Failure?> Reload(Device device) => (await device.PostAsync($"{controller}/generatelist")).Failure;

        // Asking with version 0 makes the caller's table older than the served one, so the reply
        // carries the list itself and shows a change in it.
        async Task<string> Served() => controller == "lockit"
            ? (await developer.PostAsync("lockit/list", "version=0")).Text
            : (await developer.GetAsync("/" + file)).Text;
    }
}
