using Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Checks an opened save file before anything is read from it: SQLite's quick integrity check,
/// then the kv table's columns. Writes nothing.
/// </summary>
internal static class PreferenceTableShape
{
    [ProcessWide("a constant table")]
    static readonly string[] Columns = ["key", "kind", "ivalue", "fvalue", "svalue"];

    /// <summary>
    /// Whether the kv table is there (false for a new, empty file); throws
    /// <see cref="SaveFileDamagedException"/> when the file or the table is not as the store writes it.
    /// </summary>
    public static bool Check(SqliteConnection connection)
    {
        CheckIntegrity(connection);
        var type = ObjectType(connection);
        if (type == null)
            return false;
        if (!string.Equals(type, "table", StringComparison.OrdinalIgnoreCase))
            throw new SaveFileDamagedException("kv is a " + type + ", not a table");
        CheckColumns(connection);
        return true;
    }

    static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        if (!string.Equals(verdict, "ok", StringComparison.Ordinal))
            throw new SaveFileDamagedException("the integrity check failed: " + verdict?.ReplaceLineEndings(" "));
    }

    static string? ObjectType(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type FROM sqlite_schema WHERE name = 'kv' COLLATE NOCASE";
        return command.ExecuteScalar() as string;
    }

    static void CheckColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA table_info(kv)";
        using var reader = command.ExecuteReader();
        var index = 0;
        while (reader.Read())
        {
            var name = reader.GetString(1);
            var primaryKeyPosition = reader.GetInt64(5);
            if (index >= Columns.Length || !string.Equals(name, Columns[index], StringComparison.OrdinalIgnoreCase))
                throw new SaveFileDamagedException("the kv table has the column " + name + " where the store expects " + Expected(index));
            if ((index == 0) != (primaryKeyPosition == 1) || (index > 0 && primaryKeyPosition != 0))
                throw new SaveFileDamagedException("the kv table is not keyed by its key column alone");
            index++;
        }
        if (index < Columns.Length)
            throw new SaveFileDamagedException("the kv table lacks the column " + Columns[index]);
    }

    static string Expected(int index) => index < Columns.Length ? Columns[index] : "no more columns";
}
