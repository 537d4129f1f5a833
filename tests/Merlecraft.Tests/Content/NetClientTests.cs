/*
 * Checks NetClient and the PackageCache built on it against a scripted server on a real local
 * address. Time mostly comes from a fake clock, so delays of a second or thirty pass only when a
 * test advances it, and a test must let a request reach the right state before it does. Ended
 * turns a request's completion into something to await and returns the request, whose Error or
 * Text is then examined.
 */
using Microsoft.Extensions.Time.Testing;

namespace Merlecraft.Tests;

public sealed class NetClientTests
{
    private readonly FakeTimeProvider clock = new();

    [Fact]
    public async Task TheSameRequestWaitsASecondWhateverItsAnswerAndOthersDoNot()
    {
        using var server = new ScriptedServer();
        using var net = new NetClient(clock);
        NetRequest Post(int stamp, string page) =>
            net.Post($"{server.Address}/a?t={stamp}", new NetForm().Add("p", page));

        var first = await Ended(Post(1, "1"));
        // Requests 1 to 3 differ only in the stamp of their query and count as the same, so 2 and
        // 3 are held back. Request 2 is disposed while waiting and never reaches the server;
        // request 4 has another form and passes at 999 ms, ahead of 3, which leaves at 1000 ms.
        // Hence the order 1, 4, 3.
        var abandoned = Post(2, "1");
        var repeated = Post(3, "1");
        abandoned.Dispose();
        await Ended(abandoned);
        clock.Advance(TimeSpan.FromMilliseconds(999));
        await Ended(Post(4, "2"));
        Assert.False(repeated.IsDone);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        await Ended(repeated);

        Assert.Equal("404 Not Found", first.Error);
        Assert.Equal(["?t=1", "?t=4", "?t=3"], server.Requests.Select(request => request.Query));
    }

    [Fact]
    public async Task ATransferThatStallsFailsAfterThirtySeconds()
    {
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // TrySetResult is true only for the first request, which therefore hangs; a further one
        // would get a 404.
        using var server = new ScriptedServer(_ => arrived.TrySetResult() ? Reply.Hang : Reply.NotFound);
        using var net = new NetClient(clock);
        var request = net.Get(server.Address);
        // The clock may move only once the request has arrived, or the thirty seconds could be
        // counted from the wrong moment.
        await arrived.Task;

        clock.Advance(TimeSpan.FromSeconds(29));
        Assert.False(request.IsDone);
        clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal("The transfer stalled", (await Ended(request)).Error);
    }

    [Fact]
    public async Task ARequestToTheBuiltInServerWaitsUntilItListens()
    {
        var listening = new TaskCompletionSource<Uri>();
        using var net = new NetClient(clock, listening.Task);
        var form = new NetForm().Add("name", "Zoë & 花").AddFile("binfile", new byte[100_000], "7.dat").Add("id", -1);
        // Posted before any server exists; the request gets its real address only when the
        // listening task is completed below.
        var request = net.Post(NetClient.BuiltInServer + "/data/", form);

        using var server = new ScriptedServer(heard => heard.Form);
        listening.SetResult(new Uri(server.Address));

        Assert.Equal("name=Zoë & 花&id=-1&binfile=7.dat:100000", (await Ended(request)).Text);
        Assert.NotNull(request.Header("LAST-MODIFIED"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/data/")]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData(NetClient.BuiltInServer)]
    public async Task WhatCannotBeRequestedEndsWithAnError(string url)
    {
        // Without a listening task the built-in address leads nowhere. Such failures must show in
        // Error, since a faulted Completion would throw out of Ended.
        using var net = new NetClient(clock);

        Assert.NotNull((await Ended(net.Get(url))).Error);
    }

    [Fact]
    public async Task TheCacheKeepsOneGoodVersionWhateverTheHost()
    {
        using var folder = new TemporaryFolder();
        byte[] package = ContentRig.Preview();
        using var server = new ScriptedServer(heard => heard.Has("garbage") ? "<html>" : package);
        // Uses the real clock, because the client spaces repeated requests by a second and nobody
        // here would advance a fake one.
        using var net = new NetClient(TimeProvider.System);
        var cache = new PackageCache(folder["cache"], net);

        Assert.Null((await cache.LoadAsync(server.Address, "/garbage", "1")).Package);
        Assert.Null((await cache.LoadAsync(server.Address, "/altered", "1", crc: 7)).Package);
        await cache.LoadAsync(server.Address, "/a", "1");
        await cache.LoadAsync(server.Address, "/a", "2", Crc32.Of(package));
        // The empty host cannot be asked, so this package can only come from the cache.
        Assert.NotNull((await cache.LoadAsync("", "/a", "2")).Package);

        // Single also proves that the garbage and the wrong checksum stored nothing and that
        // version 2 replaced version 1. After the damage the package has to be fetched again.
        File.WriteAllText(Assert.Single(Directory.GetFiles(folder["cache"])), "damaged");
        Assert.NotNull((await cache.LoadAsync(server.Address, "/a", "2")).Package);
        Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));
    }

    private static async Task<NetRequest> Ended(NetRequest request)
    {
        // This limit runs on real time, not on the fake clock, so a request that never ends fails
        // the test instead of blocking it.
        await request.Completion.WaitAsync(TimeSpan.FromSeconds(60));
        return request;
    }
}
