/*
 * Publishes pictures to the shared feed and checks how it is paged, liked, followed and guarded
 * against bad images. Authors must be signed in, while a device with only an account can read. The
 * tests compare work ids in feed order, newest first, and read the counts and marks in each item
 * as strings. Rate and Follow are local helpers that send one request and hand back the reply or
 * its failure.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Merlecraft.Server.Tests;

public class FeedTests
{
    [Fact]
    public async Task TheFeedStartsEmptyAndIsPagedNewestFirst()
    {
        await using var server = await TestServer.StartAsync();
        var visitor = await server.NewDeviceAsync();
        var ann = await server.SignInAsync("Ann");
        Assert.Empty(await visitor.FeedAsync());

        // A stack enumerates from the last push to the first, which is the order the feed must
        // have, so it can be compared with the joined pages directly.
        var published = new Stack<string>();
        for (var picture = 0; picture < 25; picture++)
            published.Push(await ann.PublishAsync(picture));

        var first = await visitor.FeedAsync();
        Assert.Equal(published, [.. Ids(first), .. Ids(await visitor.FeedAsync(page: 1))]);
        Assert.Empty(await visitor.FeedAsync(page: 2));
        // The largest page number must give an empty page too, so working out its offset must not
        // overflow into a valid or failing one.
        Assert.Empty(await visitor.FeedAsync(page: int.MaxValue));
        // Pictures are numbered 0 to 24, so the newest item carries libid 24.
        Assert.Equal(
            $$"""{"id":"{{published.Peek()}}","libid":"24","fbid":"{{ann.PersonId}}","rated":"0","following":"0"}""",
            first[0]!.ToJsonString());

        var image = await visitor.PostAsync("inspiration/get", $"item={published.Peek()}");
        Assert.Equal(Jpegs.Sized(800, 800), image.Bytes);
        Assert.Equal(HttpStatusCode.NotFound, (await visitor.PostAsync("inspiration/get", "item=999")).Status);
    }

    [Fact]
    public async Task ALikeCountsOnceForAPersonWhateverTheDevice()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.SignInAsync("Ann"), await server.SignInAsync("Bob"));
        var bobsLaptop = await server.SignInAsync("Bob");
        var (other, work) = (await ann.PublishAsync(), await ann.PublishAsync());

        await Rate(bob, work, 1);
        // A rate of -1 sets nothing and asks whether the caller likes the work. Bob's laptop gets
        // 1 for the like he sent from his other device.
        Assert.Equal(1, (int)(await Rate(bobsLaptop, work, -1)).Data);
        // Two likes at the same moment must still leave one, so the rule has to hold under
        // concurrent requests and not just in sequence.
        await Task.WhenAll(Rate(bob, work, 1), Rate(bobsLaptop, work, 1));

        Assert.Equal(0, (int)(await Rate(bob, other, -1)).Data);
        Assert.Equal(0, (int)(await Rate(ann, work, -1)).Data);
        Assert.Equal(0, (int)(await Rate(await server.NewDeviceAsync(), work, -1)).Data);
        Assert.Equal(Failure.Malformed, (await Rate(ann, work, 1000)).Failure);
        Assert.Equal(Failure.NotFound, (await Rate(ann, "999", 1)).Failure);
        // The "rated" value is the total over all people: Ann sees 1 although her own answer above
        // was 0. Three likes from Bob count as one, and the liked work comes first because it was
        // published last.
        Assert.Equal(["1", "0"], (await ann.FeedAsync()).Select(item => (string?)item!["rated"]));

        static Task<Reply> Rate(Device device, string work, int rate) =>
            device.PostAsync("inspiration/rate", $"item={work}&rate={rate}");
    }

    [Fact]
    public async Task FollowingAnAuthorMarksAndListsTheirWorks()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.SignInAsync("Ann"), await server.SignInAsync("Bob"));
        string[] works = [await ann.PublishAsync(), await bob.PublishAsync(), await ann.PublishAsync()];

        Assert.Null(await Follow(ann.PersonId, 1));
        // Following twice is no error and must not list a work twice.
        Assert.Null(await Follow(ann.PersonId, 1));
        Assert.Equal(Failure.NotFound, await Follow("999", 1));

        var bobsLaptop = await server.SignInAsync("Bob");
        // Bob followed on one device and reads on another, so the follow belongs to the person.
        // The order is newest first, with his own work left out.
        Assert.Equal([works[2], works[0]], Ids(await bobsLaptop.FeedAsync("listFollow")));
        Assert.Equal(["1", "0", "1"], (await bobsLaptop.FeedAsync()).Select(item => (string?)item!["following"]));
        Assert.Empty(await bob.FeedAsync("listFollow", page: 1));
        Assert.Empty(await ann.FeedAsync("listFollow"));

        Assert.Null(await Follow(ann.PersonId, 0));
        Assert.Empty(await bob.FeedAsync("listFollow"));

        async Task<Failure?> Follow(string author, int follow) =>
            (await bob.PostAsync("inspiration/follow", $"fid={author}&follow={follow}")).Failure;
    }

    [Fact]
    public async Task OnlyAJpegOfBoundedSizeIsPublished()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.SignInAsync("Ann");
        // This image sits exactly on the largest allowed side, so the 2049 case is one pixel over.
        var good = Jpegs.Sized(2048, 2048);
        (string What, byte[]? File, Failure? Expected)[] cases =
        [
            ("no file", null, Failure.Malformed),
            ("empty", [], Failure.Malformed),
            ("a PNG", Avatar.Draw("Ann"), Failure.Malformed),
            ("only the outer markers", [0xFF, 0xD8, .. "<html></html>"u8, 0xFF, 0xD9], Failure.Malformed),
            ("cut short", good[..^3], Failure.Malformed),
            ("a segment past the end", [0xFF, 0xD8, 0xFF, 0xE0, 0xFF, 0xFF, .. good[2..]], Failure.Malformed),
            ("a huge frame first", [0xFF, 0xD8, .. Jpegs.Frame(60000, 60000), .. good[2..]], Failure.Malformed),
            ("no pixels", Jpegs.Sized(0, 800), Failure.Malformed),
            ("too wide", Jpegs.Sized(2049, 800), Failure.TooLarge),
            ("too tall", Jpegs.Sized(800, 60000), Failure.TooLarge),
            ("too many bytes", Jpegs.Sized(800, 800, Limits.FeedImageBytes), Failure.TooLarge),
            ("the largest", good, null),
        ];

        // The cases run in order against one author. "Cut short" loses the end marker and one byte
        // more, "a segment past the end" claims a length of 65535, and "a huge frame first" puts a
        // 60000-pixel frame ahead of an acceptable one, so a check of the last frame alone would
        // miss it.
        foreach (var (what, file, expected) in cases)
        {
            var reply = await ann.PostAsync("inspiration/save", "libid=5", file);
            Assert.Equal((what, expected, expected is null), (what, reply.Failure, (bool)reply.Json["success"]!));
        }

        // This libid is one above the largest 32-bit signed integer.
        Assert.Equal(Failure.Malformed, (await ann.PostAsync("inspiration/save", "libid=2147483648", good)).Failure);
        // One item remains, from the last case, so no refused upload left a trace.
        Assert.Single(await ann.FeedAsync());
    }

    private static IEnumerable<string> Ids(JsonArray items) => items.Select(item => (string)item!["id"]!);
}
