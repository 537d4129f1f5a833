using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Merlecraft.Server;

/// <summary>
/// A statement written as an interpolated string. Every hole becomes a bound parameter, so no value can change it.
/// </summary>
[InterpolatedStringHandler]
internal readonly struct Sql(int literalLength, int formattedCount)
{
    private readonly StringBuilder text = new(literalLength + 4 * formattedCount);
    private readonly List<SqliteParameter> parameters = new(formattedCount);

    public void AppendLiteral(string literal) => text.Append(literal);

    public void AppendFormatted(object? value)
    {
        var name = $"$p{parameters.Count}";
        text.Append(name);
        parameters.Add(new SqliteParameter(name, value ?? DBNull.Value));
    }

    public SqliteCommand ToCommand(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        command.CommandText = text.ToString();
        command.Parameters.AddRange(parameters);
        return command;
    }
}
