/*
 * Gives a SQLite connection short calls to run a statement, read one value or read a column of
 * whole numbers. All of them build their command in Prepare and dispose it when done; the
 * connection and any open transaction stay the caller's.
 */
using Microsoft.Data.Sqlite;

namespace Tierwatch.Server;

/// <summary>Statements whose values are bound to $1, $2 and so on.</summary>
internal static class Sql
{
    public static void Execute(this SqliteConnection connection, string sql, params ReadOnlySpan<object> values)
    {
        using SqliteCommand command = Prepare(connection, sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The first column of the first row, or null when no row matches. SQLite integers arrive boxed
    /// as long, so callers must unbox to long before narrowing to int.
    /// </summary>
    public static object? Scalar(this SqliteConnection connection, string sql, params ReadOnlySpan<object> values)
    {
        using SqliteCommand command = Prepare(connection, sql, values);
        return command.ExecuteScalar();
    }

    public static List<int> Numbers(this SqliteConnection connection, string sql)
    {
        using SqliteCommand command = Prepare(connection, sql, []);
        using SqliteDataReader rows = command.ExecuteReader();
        return [.. rows.Cast<System.Data.IDataRecord>().Select(row => (int)row.GetInt64(0))];
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, ReadOnlySpan<object> values)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            // Names count from 1 and the array from 0: values[0] is $1.
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        }

        return command;
    }
}
