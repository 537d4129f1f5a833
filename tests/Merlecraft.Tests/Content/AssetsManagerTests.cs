/*
 * Checks where the assets manager finds pictures, previews and banners: in the download folder, in
 * the packaged files or on the content server. Each test runs in a ContentRig, which supplies a
 * scripted server and a switch for the connection; files are laid out first, and the name inside
 * the opened package then tells which source was used. Store and Open serve the picture tests, and
 * Open also checks that a request ends in one callback. Previews and banners are tested through
 * their own calls, including sharing, retrying, cancelling and refused locations.
 */
namespace Merlecraft.Tests;

public sealed class AssetsManagerTests
{
    private static AssetsManager Assets => AssetsManager.Instance;

    private static string Download => DataManager.DownloadsPath + "7.ast";

    [Fact]
    public void APictureComesFromTheFirstSourceThatOpens() => ContentRig.Run(rig =>
    {
        rig.Server.Script = heard =>
            heard.Path == "/data/assets_newformat/android/7/x2_android" ? ContentRig.Picture("served") : Reply.NotFound;
        Store(Download, ContentRig.Picture("downloaded"));
        Store(PackagedFiles.PathOf("7.ast"), ContentRig.Picture("packaged"));
        Assert.Equal("downloaded", Open(rig));

        byte[] rotten = ContentRig.Picture("downloaded");
        // "PK" 1 2 marks an entry in a zip file's central directory, and the entry's CRC-32 stands
        // 16 bytes in. Flipping one bit there leaves the content readable but the checksum wrong,
        // and the package must then count as unusable.
        rotten[rotten.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + 16] ^= 1;
        Store(Download, rotten);
        Assert.Equal("packaged", Open(rig));

        // Both local copies are now damaged, so the server is the one source left. Its picture is
        // stored on arrival, which is why it still opens after the connection is cut.
        File.WriteAllText(PackagedFiles.PathOf("7.ast"), "damaged");
        Assert.Equal("served", Open(rig));
        rig.IsReachable = false;
        Assert.Equal("served", Open(rig));
        Assert.True(Assets.CheckLocalAsset(7));
    });

    [Fact]
    public void AFailedDownloadIsReportedAndLeavesTheStoredPicture() => ContentRig.Run(rig =>
    {
        Store(Download, ContentRig.Picture("old"));
        (Reply Reply, string Outcome)[] cases =
        [
            (Reply.NotFound, "failed: 404 Not Found"),
            ("<html>", "failed: "),
            (ContentRig.Preview(), "failed: "),
            (new Reply(ContentRig.Picture("new"), HasLastModified: false), "failed: "),
        ];
        // With force the stored picture is passed over and the server is asked. A page, a preview
        // in place of a picture and an answer without Last-Modified all fail without a message,
        // while an HTTP error brings its status.
        foreach (var (reply, outcome) in cases)
        {
            rig.Server.Script = _ => reply;
            Assert.Equal(outcome, Open(rig, force: true));
        }

        rig.Server.Script = _ => Reply.Hang;
        // A server that accepts the request and stays silent is given 10 seconds; one that cannot
        // be reached fails after 5.
        Assert.InRange(SecondsToFail(), 9.9, 10.1);
        rig.IsReachable = false;
        Assert.InRange(SecondsToFail(), 5, 5.1);
        // None of the failures above may have overwritten or deleted the stored file.
        Assert.Equal("old", Open(rig));

        float SecondsToFail()
        {
            float start = Time.Elapsed;
            Assert.Equal("failed: ", Open(rig, force: true));
            return Time.Elapsed - start;
        }
    });

    [Fact]
    public void AServerPreviewIsSharedRetriedAndThenServedFromTheCache() => ContentRig.Run(rig =>
    {
        // The count includes the request being answered, so the first preview request gets a
        // package with the wrong inner name and the retry gets the right one.
        rig.Server.Script = heard => !heard.Has("/7/x500_android.prv") ? "0"
            : ContentRig.Preview(name: rig.Server.Count(".prv") == 1 ? "other" : "7_preview");
        rig.LoadCatalogue(ContentRig.CatalogueOf(7));
        List<Texture> textures = [];

        Assets.GetPreview(7, Take);
        Assets.GetPreview(7, Take);
        rig.App.WaitUntil(() => textures.Count == 2);
        Assert.Same(textures[0], textures[1]);
        // Two requests are the rejected one and its retry. Without sharing, the second caller
        // would have added its own.
        Assert.Equal(2, rig.Server.Count(".prv"));

        Assets.UnloadIconPreview(7);
        rig.IsReachable = false;
        Assets.GetPreview(7, Take);
        rig.App.WaitUntil(() => textures.Count == 3);
        // The first two entries are the same texture, disposed by the unload. The third was read
        // anew from the cache, as the server was out of reach.
        Assert.Equal([true, true, false], textures.Select(texture => texture.IsDisposed));

        Assert.True(Assets.IsPreviewCached(7));
        // A cached preview belongs to one version of its picture, so raising the version makes it
        // stale.
        DataManager.Instance.GetImageInfo(7)!.Version++;
        Assert.False(Assets.IsPreviewCached(7));

        void Take(int id, Texture texture) => textures.Add(texture);
    });

    [Fact]
    public void APackagedPreviewNeedsNoNetworkAndACancelledOneIsNotAnswered() => ContentRig.Run(rig =>
    {
        rig.IsReachable = false;
        File.WriteAllBytes(PackagedFiles.PathOf("7.prv"), ContentRig.Preview(side: 6));
        List<int> widths = [];
        // The delegate is kept in a variable because cancelling has to name the same callback that
        // was registered.
        Action<int, Texture> take = (_, texture) => widths.Add(texture.Width);

        Assets.GetPreview(7, take);
        Assets.CancelPreviewLoading(7, take);
        rig.App.Settle();
        Assets.GetPreview(7, take);
        rig.App.Settle();

        Assert.Equal([6], widths);
    });

    [Fact]
    public void ABannerComesFromTheAppOrTheContentHostAndFromNowhereElse() => ContentRig.Run(rig =>
    {
        byte[] package = TestBanners.Package(BannerKind.Hyperlink);
        using var elsewhere = new ScriptedServer(_ => package);
        rig.Server.Script = heard => heard.Has("/good") ? package : Reply.NotFound;
        File.WriteAllBytes(PackagedFiles.PathOf("local"), package);
        List<string> loaded = [];

        (string Name, string Link)[] banners =
        [
            ("local", ""), ("good", "/good"), ("missing", "/missing"), ("../packaged/local", ""),
            ("foreign", "@" + elsewhere.Address["http://".Length..] + "/x"), ("absolute", elsewhere.Address),
        ];
        // The last three must load nothing. "../packaged/local" steps out of the folder to a file
        // that exists. A link starting with "@" would, if simply appended to the host's address,
        // turn that host into user info and send the request to the other server. The last link is
        // a complete address of its own.
        foreach (var (name, link) in banners)
        {
            var config = new BannerConfig { name = name, link = new(link), hash = new("AB") };
            Assets.GetBanner(config, (_, banner) => loaded.AddRange(banner is null ? [] : [name]));
        }

        rig.App.Settle();

        Assert.Equal(["good", "local"], loaded.Order());
        Assert.Empty(elsewhere.Requests);
        // The hash was given as "AB" and is found as "ab", so case does not matter. The banner
        // that got a 404 still counts as downloading, and its caller has not been answered.
        Assert.True(Assets.IsFileCached("/good", "ab") && Assets.IsBannerDownloading("missing"));

        // The app's own banner of that name answers those whom the download has left waiting.
        File.WriteAllBytes(PackagedFiles.PathOf("missing"), package);
        Assets.Run(Assets.LoadBannerFromResources("missing"));
        rig.App.WaitUntil(() => loaded.Contains("missing"));
        // Once the waiting caller has the banner, the name is in neither state any more.
        Assert.False(Assets.IsBannerDownloading("missing") || Assets.IsBannerLoaded("missing"));
    });

    private static void Store(string path, byte[] package) => Serializer.SaveToFile(path, new CashImage("", package));

    private static string Open(ContentRig rig, bool force = false)
    {
        List<string> outcomes = [];
        Assets.GetImageAsset(
            7, (ok, package, error) => outcomes.Add(ok ? package!.Names[0] : "failed: " + error), force);
        rig.App.WaitUntil(() => outcomes.Count > 0);
        return Assert.Single(outcomes);
    }
}
