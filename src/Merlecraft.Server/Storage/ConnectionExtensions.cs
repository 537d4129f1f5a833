using Microsoft.Data.Sqlite;

namespace Merlecraft.Server;

/// <summary>Runs <see cref="Sql"/> statements on an open connection.</summary>
internal static class ConnectionExtensions
{
    public static int Execute(this SqliteConnection connection, Sql sql)
    {
        using var command = sql.ToCommand(connection);
        return command.ExecuteNonQuery();
    }

    public static List<T> Query<T>(this SqliteConnection connection, Sql sql, Func<SqliteDataReader, T> readRow)
    {
        using var command = sql.ToCommand(connection);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>The result of a statement that gives exactly one integer.</summary>
    public static long Number(this SqliteConnection connection, Sql sql) =>
        connection.Query(sql, row => row.GetInt64(0)).Single();
}
