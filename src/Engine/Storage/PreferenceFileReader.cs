using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Opens a save file and reads it whole before anything is written, so a damaged file, or one
/// that cannot be written, is left byte for byte as it was. A file whose table cannot be read throws
/// <see cref="SaveFileDamagedException"/>; a single unreadable row only costs that row.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>Opens (or creates) the file; closing it before <see cref="PreferenceTable.Prepare"/> changes nothing on disk.</summary>
    public static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // No pool: closing the store really closes the file, so it can be moved or deleted.
            Pooling = false,
            // Only the opening may wait for another process; the flushes never do (see PreferenceTable.TryBegin).
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            KeepFilesOnClose(connection, true);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an existing file for reading only, for a folder that takes no writes (a read-only
    /// mount, a full disk): SQLite cannot make its shared-memory file there, so a file without a
    /// pending write-ahead log is opened as immutable, which needs none.
    /// </summary>
    public static SqliteConnection ConnectForReadingOnly(string path)
    {
        var wal = new FileInfo(path + "-wal");
        var pendingLog = wal.Exists && wal.Length > 0;
        var uri = "file:" + Uri.EscapeDataString(path).Replace("%2F", "/", StringComparison.Ordinal)
            + "?mode=ro" + (pendingLog ? "" : "&immutable=1");
        var builder = new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 2 };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            KeepFilesOnClose(connection, true);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Checks the file's shape and reads every row it can.</summary>
    public static SaveContents Read(SqliteConnection connection)
    {
        var hasTable = PreferenceTableShape.Check(connection);
        var contents = new SaveContents { HasTable = hasTable };
        if (!hasTable)
            return contents;
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, ivalue, fvalue, svalue FROM kv";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (PreferenceRow.TryRead(reader, out var row, out var unreadable))
                contents.Rows.Add(row);
            else
                contents.Unreadable.Add(unreadable);
        }
        return contents;
    }

    /// <summary>While the file is being read, closing must not checkpoint a -wal into it or delete it.</summary>
    public static void KeepFilesOnClose(SqliteConnection connection, bool keep) =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
}
