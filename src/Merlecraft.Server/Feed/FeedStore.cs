/*
 * Reads and writes the feed's rows through Database. Page and FollowedPage hand their rows to
 * ReadItem, which reads columns by position, so both queries must select the same five columns in
 * the same order. Writes run inside database.WriteAsync, where a check and the insert that depends
 * on it share one connection. A missing work or person becomes a NotFound refusal.
 */
using Microsoft.Data.Sqlite;

namespace Merlecraft.Server;

/// <summary>The published works, their likes, and who follows whom.</summary>
internal sealed class FeedStore(Database database, TimeProvider clock)
{
    public const int PageSize = 20;

    /// <summary>
    /// Pages count from zero, newest id first: page 2 skips 2 * 20 = 40 works and returns up to 20.
    /// The offset counts rows, so a work published between two requests pushes an item from one
    /// page onto the next.
    /// </summary>
    public List<FeedItem> Page(long page, long? viewer) => database.Query(
        $"""
        SELECT id, picture_id, author_id, likes,
               EXISTS (SELECT 1 FROM follows WHERE follower_id = {viewer} AND follows.author_id = works.author_id)
        FROM works ORDER BY id DESC LIMIT {PageSize} OFFSET {page * PageSize}
        """,
        ReadItem);

    /// <summary>
    /// The literal TRUE stands in the "following" column because the WHERE clause admits only
    /// authors whom the viewer follows.
    /// </summary>
    public List<FeedItem> FollowedPage(long page, long viewer) => database.Query(
        $"""
        SELECT id, picture_id, author_id, likes, TRUE
        FROM works WHERE author_id IN (SELECT author_id FROM follows WHERE follower_id = {viewer})
        ORDER BY id DESC LIMIT {PageSize} OFFSET {page * PageSize}
        """,
        ReadItem);

    public byte[] Image(long work) =>
        database.Query($"SELECT jpeg FROM work_images WHERE work_id = {work}", row => row.GetFieldValue<byte[]>(0))
            .SingleOrDefault() ?? throw NoSuchWork();

    /// <summary>
    /// The work goes in first because the image row needs the id that RETURNING yields.
    /// </summary>
    public Task<long> PublishAsync(long author, long picture, byte[] jpeg) => database.WriteAsync(connection =>
    {
        var work = connection.Number($"""
            INSERT INTO works (author_id, picture_id, published)
            VALUES ({author}, {picture}, {clock.GetUtcNow().ToUnixTimeSeconds()}) RETURNING id
            """);
        connection.Execute($"INSERT INTO work_images (work_id, jpeg) VALUES ({work}, {jpeg})");
        return work;
    });

    public bool HasLiked(long person, long work) =>
        database.Query($"SELECT 1 FROM likes WHERE work_id = {work} AND person_id = {person}", _ => true).Count > 0;

    /// <summary>
    /// The count tells a missing work, which is refused, from a repeated like, which OR IGNORE
    /// passes over.
    /// </summary>
    public Task LikeAsync(long person, long work) => database.WriteAsync(connection =>
        connection.Number($"SELECT count(*) FROM works WHERE id = {work}") == 0
            ? throw NoSuchWork()
            : connection.Execute($"INSERT OR IGNORE INTO likes (work_id, person_id) VALUES ({work}, {person})"));

    public Task FollowAsync(long person, long author) => database.WriteAsync(connection =>
        connection.Number($"SELECT count(*) FROM people WHERE id = {author}") == 0
            ? throw new Refusal(Failure.NotFound, "There is no such person.")
            : connection.Execute(
                $"INSERT OR IGNORE INTO follows (follower_id, author_id) VALUES ({person}, {author})"));

    /// <summary>
    /// Unlike FollowAsync this looks up nobody first: deleting a row that is not there succeeds.
    /// </summary>
    public Task UnfollowAsync(long person, long author) =>
        database.WriteAsync($"DELETE FROM follows WHERE follower_id = {person} AND author_id = {author}");

    private static FeedItem ReadItem(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3), row.GetBoolean(4));

    private static Refusal NoSuchWork() => new(Failure.NotFound, "There is no such work.");
}
