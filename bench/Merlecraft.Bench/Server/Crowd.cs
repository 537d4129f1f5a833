/*
 * Loads a scratch server with signed-in clients for a fixed time, then restarts it and compares
 * what it stored with what it had acknowledged. RunAsync signs everyone in, runs one ActAsync loop
 * per client and reads the feed back. The loops run at the same time and share the queues and the
 * error count, hence the concurrent collections and Interlocked.
 */
using System.Collections.Concurrent;

namespace Merlecraft.Bench;

/// <summary>Many people who list, like and publish without a pause, and a record of what was acknowledged.</summary>
internal sealed class Crowd
{
    public const int Size = 200;
    public const int Seconds = 30;

    private const double PublishShare = 0.05;
    private const double LikeShare = 0.25;

    private readonly byte[] jpeg = DrawWork();
    private readonly ConcurrentQueue<string> works = [];
    private readonly ConcurrentQueue<(string Work, long Person)> likes = [];
    private int errors;

    public int Errors => errors;

    /// <summary>The milliseconds that each answered request took.</summary>
    public ConcurrentQueue<double> Durations { get; } = [];

    /// <summary>Runs the crowd, restarts the server, and counts the works and likes that are wrong.</summary>
    public async Task<int> RunAsync()
    {
        await using var server = await ScratchServer.StartAsync();
        var clients = new FeedClient[Size];
        await Parallel.ForAsync(0, Size, async (n, _) => clients[n] = await FeedClient.SignInAsync(server, $"P{n}"));

        var clock = Stopwatch.StartNew();
        // Each client gets its own Random, as one instance must not be shared between threads; the
        // seed n repeats the same draws in each run.
        await Task.WhenAll(clients.Select((client, n) => ActAsync(client, new Random(n), clock)));

        await server.RestartAsync();
        var stored = new Dictionary<string, int>();
        // Reads page after page until one comes back empty. The crowd has stopped by now, so no
        // new work shifts the pages.
        for (var page = 0; await clients[0].ListAsync(page) is [_, ..] items; page++)
            items.ForEach(item => stored.Add(item.Id, item.Likes));

        // A missing work counts as 1, and its likes count too, since its stored number is then
        // taken as 0. Likes are made distinct first because a client may pick the same work again:
        // likes by persons 7, 7 and 8 make 2, so a stored 1 adds 1.
        return works.Count(work => !stored.ContainsKey(work))
            + likes.Distinct().CountBy(like => like.Work)
                .Sum(liked => Math.Abs(liked.Value - stored.GetValueOrDefault(liked.Key)));
    }

    private async Task ActAsync(FeedClient client, Random random, Stopwatch clock)
    {
        List<(string Id, int Likes)> seen = [];
        while (clock.Elapsed is { TotalSeconds: < Seconds } start)
        {
            try
            {
                // One draw decides: below 0.05 publishes, from there to 0.30 likes, the rest
                // lists. Until a list has brought works, a draw for a like falls through to
                // listing.
                switch (random.NextDouble())
                {
                    case < PublishShare:
                        works.Enqueue(await client.PublishAsync(jpeg));
                        break;
                    case < PublishShare + LikeShare when seen.Count > 0:
                        var work = seen[random.Next(seen.Count)].Id;
                        await client.LikeAsync(work);
                        likes.Enqueue((work, client.PersonId));
                        break;
                    default:
                        seen = await client.ListAsync(random.Next(3));
                        break;
                }

                // Failed requests throw past this line, so they count in errors but not in the
                // durations.
                Durations.Enqueue((clock.Elapsed - start).TotalMilliseconds);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                if (Interlocked.Increment(ref errors) == 1)
                    Console.Error.WriteLine($"The first request to fail, after {clock.Elapsed - start}: {e}");
            }
        }
    }

    private static byte[] DrawWork()
    {
        using var surface = SKSurface.Create(new SKImageInfo(800, 800));
        using var paint = new SKPaint { IsAntialias = true };
        // Draws from the largest circle, of radius 576, down to 48, so that the smaller ones stay
        // visible on top.
        for (var ring = 12; ring > 0; ring--)
        {
            paint.Color = SKColor.FromHsv(ring * 67 % 360, 60, 95);
            surface.Canvas.DrawCircle(400, 400, ring * 48, paint);
        }

        using var image = surface.Snapshot();
        using var encoded = image.Encode(SKEncodedImageFormat.Jpeg, 100);
        return encoded.ToArray();
    }
}
