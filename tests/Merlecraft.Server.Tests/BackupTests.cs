/*
 * Saves, lists, reads and deletes backups over a test server, with signed-in devices acting for
 * their owners. Each test starts a server of its own, so a person's list begins empty and the
 * counts below are exact. Only the limit test opens the database directly, to avoid sending
 * hundreds of requests.
 */
using System.Net;
using System.Security.Cryptography;

namespace Merlecraft.Server.Tests;

public class BackupTests
{
    [Fact]
    public async Task AWorkComesBackByteForByteOnTheOwnersOtherDevice()
    {
        await using var server = await TestServer.StartAsync();
        var (desk, laptop) = (await server.SignInAsync("Ann"), await server.SignInAsync("Ann"));
        var bytes = RandomNumberGenerator.GetBytes(Limits.BackupBytes);
        Assert.Equal("{}", await laptop.BackupsAsync());

        // Both saves use the id "w", so the second replaces the first: the list then holds one
        // entry with time 20, not two.
        Assert.True(await desk.BackUpAsync("w", [1], time: 10));
        Assert.True(await desk.BackUpAsync("w", bytes, time: 20));

        Assert.Equal("""{"w":{"time":"20"}}""", await laptop.BackupsAsync());
        Assert.Equal(bytes, (await laptop.PostAsync("work/read", "wid=w")).Bytes);

        Assert.True((bool)(await laptop.PostAsync("work/delete", "wid=w")).Data);
        // Deleting a work that is already gone still answers true, so an app may repeat the
        // request.
        Assert.True((bool)(await laptop.PostAsync("work/delete", "wid=w")).Data);
        Assert.Equal("{}", await desk.BackupsAsync());
        Assert.Equal(HttpStatusCode.NotFound, (await desk.PostAsync("work/read", "wid=w")).Status);
    }

    [Fact]
    public async Task TheSameWorkIdUnderAnotherPersonIsAnotherWork()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.SignInAsync("Ann"), await server.SignInAsync("Bob"));
        await ann.BackUpAsync("w", [1]);

        Assert.Equal("{}", await bob.BackupsAsync());
        Assert.Equal(HttpStatusCode.NotFound, (await bob.PostAsync("work/read", "wid=w")).Status);
        // Bob now owns a "w" too. His delete must remove that one alone, which Ann's unchanged
        // byte 1 shows at the end.
        Assert.True(await bob.BackUpAsync("w", [2]));
        await bob.PostAsync("work/delete", "wid=w");

        Assert.Equal([1], (await ann.PostAsync("work/read", "wid=w")).Bytes);
    }

    [Fact]
    public async Task WorkIdsArePlainFileNamesAndBackupsAreBounded()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.SignInAsync("Ann");

        string[] ids = ["", "..", "../w", "a/b", "a\\b", "c:w", "w.", "w\n", "NUL", "com1.x", "a b", new('w', 101)];
        foreach (var id in ids)
            Assert.False(await ann.BackUpAsync(id, [1]), id);
        Assert.False(await ann.BackUpAsync("w", []));
        Assert.False(await ann.BackUpAsync("w", new byte[Limits.BackupBytes + 1]));
        Assert.False(await ann.BackUpAsync("w", [1], time: long.MaxValue));
        Assert.Equal("{}", await ann.BackupsAsync());

        // The recursion yields 3 up to the limit, which is the limit minus two rows. The next two
        // saves fill the last places, a third new id is refused, and saving "991_0" again passes
        // because it replaces a row instead of adding one.
        using (var database = new Database(server.DataDir))
        {
            await database.WriteAsync($"""
                WITH RECURSIVE n(i) AS (SELECT 3 UNION ALL SELECT i + 1 FROM n WHERE i < {Limits.BackupsPerPerson})
                INSERT INTO backups SELECT {long.Parse(ann.PersonId)}, 'old' || i, 5, 0, x'01' FROM n
                """);
        }

        Assert.True(await ann.BackUpAsync(Guid.NewGuid().ToString(), [1]));
        Assert.True(await ann.BackUpAsync("991_0", [1]));
        Assert.False(await ann.BackUpAsync("one-too-many", [1]));
        Assert.True(await ann.BackUpAsync("991_0", [2]));
    }
}
