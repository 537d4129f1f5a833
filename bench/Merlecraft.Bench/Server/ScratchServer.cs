/*
 * Runs a ContentServer on a temporary folder and posts forms to it. Instances come from
 * StartAsync, since PostAsync needs a running server and the constructor starts none. RestartAsync
 * serves for the first start and for later ones, and keeps the folder, so what was stored can be
 * read again.
 */
using Merlecraft.Server;
using Microsoft.Extensions.Logging;

namespace Merlecraft.Bench;

/// <summary>A server on loopback whose data is thrown away afterwards.</summary>
internal sealed class ScratchServer : IAsyncDisposable
{
    // The app gives up after as long, so a slower answer counts as an error.
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false })
    {
        Timeout = TimeSpan.FromSeconds(5),
    };

    private readonly TemporaryFolder folder = new();
    private ContentServer? running;

    public static async Task<ScratchServer> StartAsync()
    {
        var server = new ScratchServer();
        await server.RestartAsync();
        return server;
    }

    public async Task RestartAsync()
    {
        // The old server is disposed first, as the new one opens the same folder. PostAsync reads
        // the address anew for each request, so clients carry on with the new server.
        running?.Dispose();
        running = await ContentServer.StartAsync(
            new ServerSettings { DataDir = folder.Path },
            logging => logging.AddSimpleConsole().SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Error));
    }

    public async Task<byte[]> PostAsync(HttpContent form)
    {
        using var response = await http.PostAsync($"{running!.Address}/data/", form);
        return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
    }

    /// <summary>Fills the feed behind the server's back: uploading so many works would take minutes.</summary>
    public async Task SeedAsync(int works, long author)
    {
        using var database = new Database(folder.Path);
        // The recursive query counts from 1 to the number of works, and the count also becomes the
        // time of publishing, so the highest is the newest. Images and likes are added for all
        // rows of works, so this belongs on a feed that is still empty.
        await database.WriteAsync($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {works})
            INSERT INTO works (author_id, picture_id, published) SELECT {author}, i % 50, i FROM n;
            INSERT INTO work_images (work_id, jpeg) SELECT id, zeroblob(1000) FROM works;
            INSERT INTO likes (work_id, person_id) SELECT id, {author} FROM works;
            INSERT INTO follows (follower_id, author_id) VALUES ({author}, {author});
            """);
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        // The server is disposed before the folder that it keeps its data in.
        if (running is not null)
            await running.DisposeAsync();
        folder.Dispose();
    }
}
