using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Whole-file copies of a save: consistent snapshots taken through SQLite (so a write-ahead log
/// is included and a half-written file is never copied), and the check an outside file must pass
/// before it may replace the save. Paths are handed to SQLite as bound values, never as SQL text.
/// </summary>
public static class SaveFileCopies
{
    /// <summary>Marks an exported file as this game's ("CFAC").</summary>
    public const int ApplicationId = 0x43464143;

    /// <summary>The save format an export carries; a file of a higher number comes from a newer version.</summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// Writes a consistent copy of the save at <paramref name="source"/> to <paramref name="target"/>
    /// (replacing it), marked as this game's. False, with the reason, when the source cannot be read
    /// or the target cannot be written; the source is never changed.
    /// </summary>
    public static bool Snapshot(string source, string target, out string error)
    {
        var temporary = target + ".part";
        try
        {
            File.Delete(temporary);
            using (var connection = Open(source, SqliteOpenMode.ReadOnly))
            {
                PreferenceTableShape.Check(connection);
                using var command = connection.CreateCommand();
                command.CommandText = "VACUUM INTO $target";
                command.Parameters.AddWithValue("$target", temporary);
                command.ExecuteNonQuery();
            }
            using (var copy = Open(temporary, SqliteOpenMode.ReadWrite))
            {
                Execute(copy, "PRAGMA application_id = " + ApplicationId);
                Execute(copy, "PRAGMA user_version = " + FormatVersion);
            }
            File.Move(temporary, target, true);
            error = "";
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SaveFileDamagedException)
        {
            TryDelete(temporary);
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Checks a file meant to replace the save, reading only: a readable SQLite file with the
    /// store's table, marked as this game's, of a format this version reads. Null when it passes,
    /// else what is wrong, in words for the player.
    /// </summary>
    public static string? CheckImport(string path)
    {
        if (!File.Exists(path))
            return "there is no file " + path;
        try
        {
            using var connection = Open(path, SqliteOpenMode.ReadOnly);
            if (Convert.ToInt64(Scalar(connection, "PRAGMA application_id")) != ApplicationId)
                return path + " is not a CandyFactory save";
            var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
            if (version > FormatVersion)
                return path + " comes from a newer version of CandyFactory (save format " + version + "; this version reads up to " + FormatVersion + ")";
            if (!PreferenceTableShape.Check(connection))
                return path + " holds no progress";
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return path + " cannot be read: " + e.Message;
        }
        catch (SaveFileDamagedException e)
        {
            return path + " is damaged: " + e.Message;
        }
    }

    static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover part file is harmless: the next snapshot replaces it.
        }
    }
}
