/*
 * Tests the protocol beneath the features: how accounts are issued, what ends up in storage and in
 * the log, and how bad requests and server faults are answered. Accounts come from creating
 * devices, while malformed bodies are posted raw to the shared entry address. Two tests look
 * behind the protocol, one by reading the data files after a stop and one by dropping a table.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Merlecraft.Server.Tests;

public class ProtocolTests
{
    [Fact]
    public async Task AKnownUidGetsAnAccountOfItsOwn()
    {
        await using var server = await TestServer.StartAsync();
        // The uid contains SQL that would drop the accounts table if it ran. The sign-in and the
        // second account with the same uid work only if it was kept as plain text.
        var first = await (await server.NewDeviceAsync("x'); DROP TABLE accounts; --")).SignInAsync("Ann");

        var second = await server.NewDeviceAsync(first.Uid);

        Assert.NotEqual(first.Pass, second.Pass);
        Assert.Empty(await second.FeedAsync());
        Assert.True(await first.IsBoundAsync());
        // The second device shares the uid and claims the person, yet its own account has no
        // binding.
        Assert.False(await (second with { PersonId = first.PersonId }).IsBoundAsync());
    }

    [Fact]
    public async Task NoSecretIsStoredOrLogged()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.SignInAsync("Annabel");
        await ann.ProfileAsync("me");
        // Stop the server before reading its files, so that they are closed and the log is
        // complete.
        await server.StopAsync();

        var files = Directory.GetFiles(server.DataDir);
        // Latin-1 turns each byte into one character, so plain text can be found inside binary
        // files without any byte being lost.
        var stored = string.Concat(files.Select(file => File.ReadAllText(file, Encoding.Latin1)));

        // These two finds prove that the search and the log work; without them the absence of
        // secrets below would mean little.
        Assert.Contains("Annabel", stored);
        Assert.Contains("/social/me", server.Log);
        Assert.All([ann.Pass, ann.Token, Device.Passphrase], text => Assert.DoesNotContain(text, stored + server.Log));
    }

    [Fact]
    public async Task MalformedRequestsGetAFailureAnswer()
    {
        await using var server = await TestServer.StartAsync();
        const string UrlEncoded = "application/x-www-form-urlencoded";
        (string Type, string Body, Failure? Expected)[] cases =
        [
            (UrlEncoded, "test=test", null),
            (UrlEncoded, "", Failure.Malformed),
            (UrlEncoded, "controller=Fatal error&action=create", Failure.Malformed),
            (UrlEncoded, "controller=user&action=create", Failure.Malformed),
            (UrlEncoded, "controller=user&action=create&uid=a&uid=b", Failure.Malformed),
            (UrlEncoded, "controller=user&action=create&uid=%00", Failure.Malformed),
            (UrlEncoded, "controller=user&action=create&uid=" + new string('a', 5000), Failure.Malformed),
            (UrlEncoded, "test=test" + string.Concat(Enumerable.Repeat("&a=1", 100)), Failure.Malformed),
            (UrlEncoded, new string('a', Limits.BodyBytes + 1), Failure.TooLarge),
            (UrlEncoded + "; charset=utf-7", "a=1", Failure.Malformed),
            ("application/json", "{}", Failure.Malformed),
            ("multipart/form-data", "x", Failure.Malformed),
            ("multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-data; na", Failure.Malformed),
            ("multipart/form-data; boundary=b", "--b\r\n\r\nx\r\n--b--\r\n", Failure.Malformed),
        ];

        // The bare "test=test" is the one accepted body. The case with repeated fields sends 101
        // of them, and the longest body is one byte over the limit.
        foreach (var (type, body, expected) in cases)
        {
            var content = new StringContent(body, MediaTypeHeaderValue.Parse(type));
            var reply = await server.Stranger.SendAsync(HttpMethod.Post, "/data/", content);
            var label = $"{type}: {body[..Math.Min(body.Length, 60)]}";
            // One case sends "Fatal error" as its controller name, so this also fails if the
            // answer repeats the caller's input. The same words are the server's answer to an
            // internal fault.
            Assert.False(reply.Text.Contains("Fatal error"), label);
            Assert.Equal((label, expected), (label, reply.Failure));
        }
    }

    [Fact]
    public async Task AFaultOfTheServerIsLoggedAndTheCallerLearnsNothingOfIt()
    {
        await using var server = await TestServer.StartAsync();
        var app = await server.NewDeviceAsync();
        // The feed needs this table, so dropping it forces a real database error inside a valid
        // request. The device is created beforehand, and only the log may name the cause.
        using (var database = new Database(server.DataDir))
            await database.WriteAsync($"DROP TABLE follows");

        var reply = await app.PostAsync("inspiration/list", "page=0");

        Assert.Equal((HttpStatusCode.InternalServerError, "Fatal error"), (reply.Status, reply.Text));
        Assert.Contains("no such table", server.Log);
    }
}
