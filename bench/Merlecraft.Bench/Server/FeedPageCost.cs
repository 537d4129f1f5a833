/*
 * Finds out how the time of the first feed page depends on the number of works. MeasureAsync
 * starts two servers, has PrepareAsync sign in and seed each, then requests a page from each by
 * turns and takes the medians of the rounds after the warm-up.
 */
namespace Merlecraft.Bench;

/// <summary>Times the first feed page on a server with few works and on one with many.</summary>
internal static class FeedPageCost
{
    private const int WarmUpRounds = 300;
    private const int Rounds = 1000;

    /// <summary>The two medians, in milliseconds.</summary>
    public static async Task<(double Few, double Many)> MeasureAsync(int few, int many)
    {
        await using var small = await ScratchServer.StartAsync();
        await using var large = await ScratchServer.StartAsync();
        var (ofFew, ofMany) = (await PrepareAsync(small, few), await PrepareAsync(large, many));

        // Taking turns exposes both to the same noise.
        var rounds = new List<(double Few, double Many)>();
        while (rounds.Count < WarmUpRounds + Rounds)
            rounds.Add((await TimeAsync(ofFew), await TimeAsync(ofMany)));

        // Of the 1,300 rounds the first 300 are dropped, which leaves 1,000 to time.
        var timed = rounds[WarmUpRounds..];
        return (timed.Select(round => round.Few).Median(), timed.Select(round => round.Many).Median());
    }

    private static async Task<FeedClient> PrepareAsync(ScratchServer server, int works)
    {
        var client = await FeedClient.SignInAsync(server, "Reader");
        await server.SeedAsync(works, client.PersonId);
        // Seeding numbers the works from 1 in a fresh database, so with 100 works the newest has
        // the id "100". Anything else at the top would mean timing the wrong feed.
        return (await client.ListAsync(0))[0].Id == $"{works}"
            ? client
            : throw new InvalidOperationException("The feed does not begin with the newest seeded work.");
    }

    private static async Task<double> TimeAsync(FeedClient client)
    {
        var start = Stopwatch.GetTimestamp();
        await client.ListAsync(0);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
