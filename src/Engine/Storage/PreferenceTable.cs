using Engine.Diagnostics;
using Engine.Runtime;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine.Storage;

/// <summary>
/// The kv table of one save file, ready for writing: WAL mode with a bounded write-ahead file, and
/// the prepared commands every flush reuses. A flush never waits: the write lock is taken without a
/// busy wait, and a file held by another process makes the flush try again on a later frame.
/// </summary>
internal sealed class PreferenceTable : IPreferenceFile
{
    const string CreateSql =
        "CREATE TABLE kv(key TEXT PRIMARY KEY, kind INTEGER, ivalue INTEGER, fvalue REAL, svalue TEXT) WITHOUT ROWID";

    const string UpsertSql =
        "INSERT INTO kv(key, kind, ivalue, fvalue, svalue) VALUES ($key, $kind, $ivalue, $fvalue, $svalue) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ivalue = excluded.ivalue, " +
        "fvalue = excluded.fvalue, svalue = excluded.svalue";

    // A frame writes a few kilobytes: checkpointing every 256 pages (1 MiB) and cutting the file
    // back to that size keeps the write-ahead file small on a nearly full disk.
    const int CheckpointPages = 256;
    const int JournalSizeLimit = CheckpointPages * 4096;

    // Boxed once: a flush runs every frame.
    [ProcessWide("a constant table")]
    static readonly object[] KindValues = [(long)PreferenceKind.Int, (long)PreferenceKind.Float, (long)PreferenceKind.String];

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteCommand delete;
    readonly SqliteCommand deleteAll;
    readonly SqliteParameter key;
    readonly SqliteParameter kind;
    readonly SqliteParameter intValue;
    readonly SqliteParameter floatValue;
    readonly SqliteParameter stringValue;
    readonly SqliteParameter deleteKey;

    PreferenceTable(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Command(UpsertSql);
        key = upsert.Parameters.Add("$key", SqliteType.Text);
        kind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        intValue = upsert.Parameters.Add("$ivalue", SqliteType.Integer);
        floatValue = upsert.Parameters.Add("$fvalue", SqliteType.Real);
        stringValue = upsert.Parameters.Add("$svalue", SqliteType.Text);
        delete = Command("DELETE FROM kv WHERE key = $key");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        deleteAll = Command("DELETE FROM kv");
    }

    /// <summary>
    /// Makes a file that was read ready for writing, without waiting: WAL mode, the table if it is
    /// missing, the unreadable rows removed (a copy of the file keeps them), and one real write to
    /// prove the file takes writes. Null when another process holds the file locked (try again on a
    /// later frame). Throws <see cref="SqliteException"/> or <see cref="IOException"/> when the file
    /// cannot be written (a read-only folder, a full disk); nothing was changed then.
    /// </summary>
    public static PreferenceTable? TryPrepare(SqliteConnection connection, string path, SaveContents contents)
    {
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new IOException("the file can only be read");
        // From here on a busy file is answered at once: neither the start nor a frame waits for it.
        raw.sqlite3_busy_timeout(connection.Handle, 0);
        try
        {
            PreferenceFileReader.KeepFilesOnClose(connection, false);
            if (PrepareForWrites(connection, path, contents))
                return new PreferenceTable(connection);
        }
        catch
        {
            // Closing the refused file must not touch it either.
            PreferenceFileReader.KeepFilesOnClose(connection, true);
            throw;
        }
        PreferenceFileReader.KeepFilesOnClose(connection, true);
        return null;
    }

    // False when the file is locked by another process.
    static bool PrepareForWrites(SqliteConnection connection, string path, SaveContents contents)
    {
        if (!Run(connection, "PRAGMA journal_mode=WAL"))
            return false;
        var mode = Convert.ToString(Scalar(connection, "PRAGMA journal_mode"), System.Globalization.CultureInfo.InvariantCulture);
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            EngineLog.Warning("The save file " + path + " could not switch to WAL mode (it is in " + mode + " mode).");
        // NORMAL is safe in WAL mode: a crash of the game never loses a committed frame.
        Run(connection, "PRAGMA synchronous=NORMAL");
        Run(connection, "PRAGMA wal_autocheckpoint=" + CheckpointPages);
        Run(connection, "PRAGMA journal_size_limit=" + JournalSizeLimit);
        if (!Run(connection, "BEGIN IMMEDIATE"))
            return false;
        try
        {
            if (!contents.HasTable)
                Execute(connection, CreateSql, null);
            foreach (var row in contents.Unreadable)
                Execute(connection, row.Key == null ? "DELETE FROM kv WHERE key IS NULL" : "DELETE FROM kv WHERE key = $key", row.Key);
            // The proof of a writable file: a row written and taken back in the same transaction.
            Execute(connection, "INSERT OR REPLACE INTO kv(key, kind) VALUES ($key, 0)", "\u0001write check");
            Execute(connection, "DELETE FROM kv WHERE key = $key", "\u0001write check");
            if (!Run(connection, "COMMIT"))
                throw new SqliteException("the file was locked while committing", raw.SQLITE_BUSY);
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
        return true;
    }

    // Runs a statement straight through SQLite, so a lock is answered at once: false when busy.
    static bool Run(SqliteConnection connection, string sql)
    {
        var code = raw.sqlite3_exec(connection.Handle, sql);
        if (code == raw.SQLITE_OK)
            return true;
        if ((code & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
            return false;
        throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), code);
    }

    /// <inheritdoc />
    public bool TryBegin()
    {
        var code = raw.sqlite3_exec(connection.Handle, "BEGIN IMMEDIATE");
        if (code == raw.SQLITE_OK)
            return true;
        if ((code & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
            return false;
        throw Failure(code);
    }

    /// <inheritdoc />
    public void Upsert(string name, in PreferenceValue value)
    {
        key.Value = name;
        kind.Value = KindValues[(int)value.Kind];
        intValue.Value = value.Kind switch
        {
            PreferenceKind.Int => (object)(long)value.IntValue,
            // The exact bits: SQLite turns -0 into 0 and refuses NaN as REAL, the bits keep both.
            PreferenceKind.Float => (object)(long)BitConverter.SingleToInt32Bits(value.FloatValue),
            _ => DBNull.Value,
        };
        floatValue.Value = value.Kind == PreferenceKind.Float && !float.IsNaN(value.FloatValue) ? (object)(double)value.FloatValue : DBNull.Value;
        stringValue.Value = value.Kind == PreferenceKind.String ? (object)value.Text! : DBNull.Value;
        upsert.ExecuteNonQuery();
    }

    /// <inheritdoc />
    public void Delete(string name)
    {
        deleteKey.Value = name;
        delete.ExecuteNonQuery();
    }

    /// <inheritdoc />
    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    /// <inheritdoc />
    public void Commit()
    {
        var code = raw.sqlite3_exec(connection.Handle, "COMMIT");
        if (code != raw.SQLITE_OK)
            throw Failure(code);
    }

    /// <inheritdoc />
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
    }

    /// <inheritdoc />
    public void ShrinkJournal() => raw.sqlite3_exec(connection.Handle, "PRAGMA wal_checkpoint(TRUNCATE)");

    /// <inheritdoc />
    public void Dispose()
    {
        Rollback();
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
        SqliteConnection.ClearPool(connection);
    }

    SqliteException Failure(int code) => new(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), code);

    SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    static void Execute(SqliteConnection connection, string sql, string? keyValue)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (keyValue != null)
            command.Parameters.AddWithValue("$key", keyValue);
        command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
