/*
 * Tests signing in by name and passphrase, the lock after wrong guesses, the tokens and the
 * profiles. A login binds the device's account to a person, and most checks ask whether that
 * binding holds. A token can move the binding to another account, and logging out ends both. Time
 * comes from the server's own clock, which the lock test advances by hand, so nothing waits.
 */
using System.IO.Compression;
using System.Net;

namespace Merlecraft.Server.Tests;

public class SocialTests
{
    [Fact]
    public async Task TheFirstUseOfANameCreatesItAndLaterOnesNeedItsPassphrase()
    {
        await using var server = await TestServer.StartAsync();
        var device = await server.NewDeviceAsync();

        // Case, outer and repeated spaces, and the way the accent is written must not matter: E
        // followed by U+0308 is the same letter as the single character. Both logins run at once,
        // so one creates the person and the other must join it.
        var racers = await Task.WhenAll(server.SignInAsync("Zoë Lee"), server.SignInAsync("  ZOE\u0308   lee "));

        Assert.Equal(racers[0].PersonId, racers[1].PersonId);
        Assert.True(await racers[0].IsBoundAsync() && await racers[1].IsBoundAsync());
        Assert.Equal(Failure.WrongPassphrase, (await device.LoginAsync("Zoë Lee", "another one")).Failure);
        Assert.False(await (device with { PersonId = racers[0].PersonId }).IsBoundAsync());
    }

    [Fact]
    public async Task ALoginSaysWhatIsWrongWithANewNameOrPassphrase()
    {
        await using var server = await TestServer.StartAsync();
        var device = await server.NewDeviceAsync();

        // The less obvious names hold full-width angle brackets, a zero-width space, a
        // right-to-left override and a noncharacter. They could pass for another name or for
        // markup.
        string[] names = ["", "  ", "...", new('a', 33), "<b>Ann", "＜b＞Ann", "A\u200Bnn", "Ann\u202E", "Ann\uFFFE"];
        foreach (var name in names)
            Assert.Equal((name, Failure.BadName), (name, (await device.LoginAsync(name)).Failure));
        // The lengths are 0, 7 and 257, so both ends of the allowed range are tested.
        foreach (var passphrase in new[] { "", "1234567", new('a', 257) })
            Assert.Equal(Failure.BadPassphrase, (await device.LoginAsync("Ann", passphrase)).Failure);
        foreach (var name in new[] { "Ann", "花", "Маша 🌸", "D'Arcy" })
            Assert.Null((await device.LoginAsync(name)).Failure);
    }

    [Fact]
    public async Task WrongGuessesLockTheNameForLongerEachTime()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.SignInAsync("Ann");

        var guesses = await Task.WhenAll(Enumerable.Range(0, 12)
            .Select(async n => await (await server.NewDeviceAsync()).LoginAsync("Ann", $"guess number {n}")));

        // Of 12 guesses sent at once, 5 are checked and the other 7 are throttled, so racing
        // requests gain no extra tries.
        Assert.Equal(5, guesses.Count(reply => reply.Failure == Failure.WrongPassphrase));
        Assert.Equal(7, guesses.Count(reply => reply.Failure == Failure.Throttled));
        // The lock covers the name, so even the right passphrase must wait, but a device that is
        // already signed in stays so.
        Assert.Equal("30", (string?)(await ann.LoginAsync("Ann")).Data["retry_after"]);
        Assert.True(await ann.IsBoundAsync());

        server.Clock.Advance(TimeSpan.FromSeconds(30));
        // Once the 30 seconds are over, a single wrong guess locks the name again, now for 60.
        Assert.Equal(Failure.WrongPassphrase, (await ann.LoginAsync("Ann", "one more")).Failure);
        Assert.Equal("60", (string?)(await ann.LoginAsync("Ann")).Data["retry_after"]);

        server.Clock.Advance(TimeSpan.FromSeconds(60));
        // A successful login clears the count, so the slip that follows does not lock the name.
        Assert.Null((await ann.LoginAsync("Ann")).Failure);
        Assert.Equal(Failure.WrongPassphrase, (await ann.LoginAsync("Ann", "a slip")).Failure);
        Assert.Null((await ann.LoginAsync("Ann")).Failure);
    }

    [Fact]
    public async Task TheTokenCheckMovesTheBindingAndLoggingOutEndsBoth()
    {
        await using var server = await TestServer.StartAsync();
        var old = await server.SignInAsync("Ann");
        var elsewhere = await server.SignInAsync("Ann");
        // This is Bob's account holding Ann's id and the token of her first device. The check
        // below binds it to Ann and releases the device that had the token.
        var renewed = await server.SignInAsync("Bob") with { PersonId = old.PersonId, Token = old.Token };
        var token = $"access_token={old.Token}";

        Assert.Equal(old.PersonId, (string?)(await renewed.PostAsync("social/check", token)).Json["user_id"]);
        Assert.True(await renewed.IsBoundAsync());
        Assert.False(await old.IsBoundAsync());

        Assert.Null((await renewed.PostAsync("social/logout", token)).Failure);
        Assert.False(await renewed.IsBoundAsync());
        Assert.Equal(Failure.NotSignedIn, (await renewed.PostAsync("social/check", token)).Failure);
        Assert.Equal(HttpStatusCode.Forbidden, (await renewed.ProfileAsync("me")).Status);
        // Ann's other sign-in has a token of its own, so it survives both the move and the logout.
        Assert.True(await elsewhere.IsBoundAsync());
    }

    [Fact]
    public async Task ProfilesGiveNamesAndAnAvatarToWhoeverIsSignedIn()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.SignInAsync("Ann van Lee");
        var bob = await server.SignInAsync("Bob");
        const string Fields = "?fields=id,first_name,last_name,picture.width(100).height(100)";

        var me = await ann.ProfileAsync($"me{Fields}");

        // The whole name goes into the first name, and the last name stays empty.
        Assert.Equal(
            (ann.PersonId, "Ann van Lee", ""),
            ((string)me.Json["id"]!, (string)me.Json["first_name"]!, (string)me.Json["last_name"]!));
        Assert.Equal(me.Text, (await bob.ProfileAsync($"{ann.PersonId}{Fields}")).Text);
        Assert.Equal(HttpStatusCode.NotFound, (await bob.ProfileAsync("999")).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await server.Stranger.ProfileAsync(ann.PersonId)).Status);

        var url = (string)me.Json["picture"]!["data"]!["url"]!;
        Assert.StartsWith(server.Address, url);
        // A device without an account fetches the picture, so unlike the profile it needs no
        // sign-in.
        var png = (await server.Stranger.GetAsync(url[server.Address.Length..])).Bytes;
        // The last eight bytes compared are the width and height, each 0x64, which is 100.
        Assert.Equal("89504E470D0A1A0A0000000D494844520000006400000064", Convert.ToHexString(png[..24]));
        Assert.Equal("49454E44AE426082", Convert.ToHexString(png[^8..]));
        var rows = new MemoryStream();
        // The pixel data starts at 41: 8 bytes of signature, 25 of header chunk and 8 of length
        // and type. The last 16 are its checksum and the 12-byte end chunk, so the slice works
        // only while the image has a single data chunk.
        new ZLibStream(new MemoryStream(png[41..^16]), CompressionMode.Decompress).CopyTo(rows);
        // Each of the 100 rows has one filter byte and three bytes per pixel, 30100 in all.
        Assert.Equal(100 * (1 + 3 * 100), rows.Length);
        Assert.NotEqual(png, (await bob.GetAsync($"/social/{bob.PersonId}/avatar.png")).Bytes);
    }
}
