/*
 * Keeps one person's backups apart from another's by narrowing each query to the owner passed in,
 * so callers must settle who that is first.
 */
namespace Merlecraft.Server;

/// <summary>People's saved works, kept as opaque bytes under their owner and the work's id.</summary>
internal sealed class BackupStore(Database database)
{
    public List<(string WorkId, long Saved)> List(long owner) => database.Query(
        $"SELECT work_id, saved FROM backups WHERE owner_id = {owner} ORDER BY saved, work_id",
        row => (row.GetString(0), row.GetInt64(1)));

    public byte[] Read(long owner, string workId) =>
        database.Query(
            $"SELECT bytes FROM backups WHERE owner_id = {owner} AND work_id = {workId}",
            row => row.GetFieldValue<byte[]>(0)).SingleOrDefault()
        ?? throw new Refusal(Failure.NotFound, "There is no such backup.");

    /// <summary>Stores the work in place of any earlier copy, whatever its time: devices' clocks disagree.</summary>
    public Task SaveAsync(long owner, string workId, long picture, long saved, byte[] bytes) =>
        database.WriteAsync(connection =>
        {
            // The work's own earlier copy is left out, since the new one replaces it: an owner at
            // the limit can still save a known work again. With no other rows, total() gives 0
            // where sum() would give null.
            var (others, othersBytes) = connection.Query(
                $"SELECT count(*), total(length(bytes)) FROM backups WHERE owner_id = {owner} AND work_id <> {workId}",
                row => (row.GetInt64(0), row.GetInt64(1))).Single();
            // The count must still be below its limit, as this work adds one; the bytes may reach
            // theirs exactly.
            if (others >= Limits.BackupsPerPerson || othersBytes + bytes.Length > Limits.BackupBytesPerPerson)
                throw new Refusal(Failure.TooLarge, "There is no room for more backups.");

            return connection.Execute($"""
                INSERT OR REPLACE INTO backups (owner_id, work_id, picture_id, saved, bytes)
                VALUES ({owner}, {workId}, {picture}, {saved}, {bytes})
                """);
        });

    /// <summary>
    /// Deleting a work that has no row is no error.
    /// </summary>
    public Task DeleteAsync(long owner, string workId) =>
        database.WriteAsync($"DELETE FROM backups WHERE owner_id = {owner} AND work_id = {workId}");
}
