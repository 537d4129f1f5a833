using Microsoft.Data.Sqlite;

namespace Merlecraft.Server;

/// <summary>
/// The server's SQLite file. Reads run side by side; writes queue for one connection and are on disk when they end.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly SemaphoreSlim writeTurn = new(1);
    private readonly SqliteConnection writer;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = Path.GetFullPath(Path.Combine(folder, "merlecraft.db"));
        writer = new(new SqliteConnectionStringBuilder { DataSource = file }.ConnectionString);
        try
        {
            writer.Open();
            writer.Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
            Schema.Apply(writer);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public List<T> Query<T>(Sql sql, Func<SqliteDataReader, T> readRow)
    {
        using var reader = new SqliteConnection(writer.ConnectionString);
        reader.Open();
        return reader.Query(sql, readRow);
    }

    /// <summary>Runs a change as one transaction, which an exception rolls back.</summary>
    public async Task<T> WriteAsync<T>(Func<SqliteConnection, T> change)
    {
        // Queueing here frees the thread; SQLite's own wait for the lock would sleep on it.
        await writeTurn.WaitAsync();
        try
        {
            using var transaction = writer.BeginTransaction();
            var result = change(writer);
            transaction.Commit();
            return result;
        }
        finally
        {
            writeTurn.Release();
        }
    }

    /// <summary>Runs the statements as one transaction, and counts the rows that they changed.</summary>
    public Task<int> WriteAsync(Sql sql) => WriteAsync(connection => connection.Execute(sql));

    public void Dispose()
    {
        writeTurn.Wait();
        writer.Dispose();
        SqliteConnection.ClearPool(writer);
        writeTurn.Release();
    }
}
