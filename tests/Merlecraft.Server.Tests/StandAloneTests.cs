/*
 * Runs the server as a separate process and kills it, to check that acknowledged writes outlive
 * it, and tests the command line's parsing in-process. RunThenKillAsync starts one process, hands
 * its address to a callback and kills it however the callback ends. The survival test calls it
 * twice over the same folders: the first run writes, the second reads back.
 */
using System.Diagnostics;

namespace Merlecraft.Server.Tests;

public class StandAloneTests
{
    [Fact]
    public async Task WhatWasAcknowledgedSurvivesAKill()
    {
        // Constructed but not started: it only supplies the folders that both processes share, and
        // deletes them at the end.
        await using var folders = new TestServer();
        Device ann = null!;

        await RunThenKillAsync(folders, async address =>
        {
            ann = await (await Device.CreateAsync(address)).SignInAsync("Ann");
            var work = await ann.PublishAsync();
            await ann.PostAsync("inspiration/rate", $"item={work}&rate=1");
            await ann.PostAsync("inspiration/follow", $"fid={ann.PersonId}&follow=1");
            await ann.BackUpAsync("w", [1, 2, 3]);
        });

        await RunThenKillAsync(folders, async address =>
        {
            // Each process gets a port of its own, so the device keeps its credentials and token
            // but takes the new address.
            ann = ann with { Address = address };
            var item = Assert.Single(await ann.FeedAsync("listFollow"))!;
            Assert.Equal("1", (string?)item["rated"]);
            Assert.Equal(Jpegs.Sized(800, 800), (await ann.PostAsync("inspiration/get", $"item={item["id"]}")).Bytes);
            Assert.Equal([1, 2, 3], (await ann.PostAsync("work/read", "wid=w")).Bytes);
            Assert.Null((await ann.PostAsync("social/check", $"access_token={ann.Token}")).Failure);
        });
    }

    [Fact]
    public void OptionsTakeListsAndEitherSpelling()
    {
        var settings = CommandLine.Parse(["--public-url=https://main.example/", "--developers", "3;12"]);

        Assert.Equal("https://main.example", settings.PublicUrl);
        Assert.Equal([3, 12], settings.Developers);
    }

    [Theory]
    [InlineData("--datadir x")]
    [InlineData("--data-dir")]
    [InlineData("--developers ann")]
    [InlineData("--content-hosts cdn.example")]
    public void AMistypedOptionStopsTheStart(string line) =>
        Assert.Throws<FormatException>(() => CommandLine.Parse(line.Split(' ')));

    private static async Task RunThenKillAsync(TestServer folders, Func<string, Task> use)
    {
        const string Announcement = "Listening on ";
        string[] arguments =
        [
            typeof(ContentServer).Assembly.Location,
            "--urls", "http://127.0.0.1:0", "--data-dir", folders.DataDir, "--content-dir", folders.ContentDir,
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            // Port 0 lets the system pick a free port, which only this line reveals. It is null if
            // the process exits without output, and the assertion below then fails.
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
            Assert.StartsWith(Announcement, line);
            await use(line![Announcement.Length..]);
        }
        finally
        {
            process.Kill();
            // The next run opens the same folders, so this one must be gone first.
            await process.WaitForExitAsync();
        }
    }
}
