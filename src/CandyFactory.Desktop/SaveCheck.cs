using System.Globalization;
using Microsoft.Data.Sqlite;

namespace CandyFactory.Desktop;

/// <summary>
/// --check-save: opens the data folder's save as the game would find it after a crash, asks SQLite
/// for its integrity and prints the figures that only ever grow, so a script can compare runs.
/// </summary>
internal static class SaveCheck
{
    /// <summary>Stored figures that never go down in play: every gold earned, the best rate, tasks done.</summary>
    public static readonly string[] GrowingKeys = ["Stat_GoldEarned", "Stat_BestGoldPerSecond", "Stat_TasksDone"];

    /// <summary>Prints "integrity ok" and "value KEY NUMBER" lines; returns 0 when the save is sound, 7 when not.</summary>
    public static int Run(string folder, TextWriter output)
    {
        var path = Engine.Runtime.DataFolder.StorePath(folder);
        if (!File.Exists(path))
        {
            output.WriteLine("no save at " + path);
            return Program.ExitSaveDamaged;
        }
        try
        {
            using var folderLock = Engine.Runtime.DataFolderLock.Acquire(folder);
            var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA integrity_check";
                var answer = Convert.ToString(check.ExecuteScalar(), CultureInfo.InvariantCulture);
                if (answer != "ok")
                {
                    output.WriteLine("integrity failed: " + answer);
                    return Program.ExitSaveDamaged;
                }
            }
            output.WriteLine("integrity ok");
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT key, ivalue, fvalue, svalue FROM kv WHERE key = $key";
            var key = read.Parameters.Add("$key", SqliteType.Text);
            foreach (var name in GrowingKeys)
            {
                key.Value = name;
                using var row = read.ExecuteReader();
                output.WriteLine("value " + name + " " + (row.Read() ? Figure(row) : "0"));
            }
            return 0;
        }
        catch (Exception e) when (e is SqliteException or IOException or Engine.Runtime.DataFolderInUseException)
        {
            output.WriteLine("the save cannot be opened: " + e.Message);
            return Program.ExitSaveDamaged;
        }
    }

    // A figure may be kept as an integer, a real or a text, depending on the value's kind.
    static string Figure(SqliteDataReader row)
    {
        if (!row.IsDBNull(2))
            return row.GetDouble(2).ToString("R", CultureInfo.InvariantCulture);
        if (!row.IsDBNull(1))
            return row.GetInt64(1).ToString(CultureInfo.InvariantCulture);
        return row.IsDBNull(3) ? "0" : row.GetString(3);
    }
}
