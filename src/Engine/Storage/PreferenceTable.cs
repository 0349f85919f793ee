using Engine.Diagnostics;
using Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The kv table of one save file: opening and checking it, reading it whole, and the prepared
/// commands every flush reuses. A file that opens but holds no readable table throws
/// <see cref="SaveFileDamagedException"/>; SQLite's own failures come out as <see cref="SqliteException"/>.
/// </summary>
internal sealed class PreferenceTable : IDisposable
{
    const string CreateSql =
        "CREATE TABLE kv(key TEXT PRIMARY KEY, kind INTEGER, ivalue INTEGER, fvalue REAL, svalue TEXT) WITHOUT ROWID";

    const string UpsertSql =
        "INSERT INTO kv(key, kind, ivalue, fvalue, svalue) VALUES ($key, $kind, $ivalue, $fvalue, $svalue) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ivalue = excluded.ivalue, " +
        "fvalue = excluded.fvalue, svalue = excluded.svalue";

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
    /// Opens (or creates) the file, checks it and reads every row; only then switches it to WAL mode
    /// and creates the table if it is missing, so a damaged file is left byte for byte as it was.
    /// </summary>
    public static PreferenceTable Open(string path, out List<KeyValuePair<string, PreferenceValue>> rows)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pool: closing the store really closes the file, so it can be moved or deleted.
            Pooling = false,
            // Another process holding the file locked must not freeze a frame for long.
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            KeepFilesOnClose(connection, true);
            var hasTable = PreferenceTableShape.Check(connection);
            rows = hasTable ? ReadAll(connection) : [];
            KeepFilesOnClose(connection, false);
            var mode = Convert.ToString(Scalar(connection, "PRAGMA journal_mode=WAL"), System.Globalization.CultureInfo.InvariantCulture);
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                EngineLog.Warning("The save file " + path + " could not switch to WAL mode (it is in " + mode + " mode).");
            // NORMAL is safe in WAL mode: a crash of the game never loses a committed frame.
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            if (!hasTable)
                Scalar(connection, CreateSql);
            return new PreferenceTable(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Starts the one transaction of a flush and binds the prepared commands to it.</summary>
    public SqliteTransaction BeginTransaction()
    {
        var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        deleteAll.Transaction = transaction;
        return transaction;
    }

    /// <summary>Writes one key with its kind; the columns of the other kinds are cleared.</summary>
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
        stringValue.Value = value.Kind == PreferenceKind.String ? (object)(value.StringValue ?? string.Empty) : DBNull.Value;
        upsert.ExecuteNonQuery();
    }

    /// <summary>Removes one key.</summary>
    public void Delete(string name)
    {
        deleteKey.Value = name;
        delete.ExecuteNonQuery();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    /// <inheritdoc />
    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
        SqliteConnection.ClearPool(connection);
    }

    SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    // The first row that cannot be read stops it with SaveFileDamagedException.
    static List<KeyValuePair<string, PreferenceValue>> ReadAll(SqliteConnection connection)
    {
        var rows = new List<KeyValuePair<string, PreferenceValue>>();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, ivalue, fvalue, svalue FROM kv";
        using var reader = select.ExecuteReader();
        while (reader.Read())
            rows.Add(PreferenceRow.Read(reader));
        return rows;
    }

    // While the file is being checked, closing must not checkpoint a -wal into it or delete it.
    static void KeepFilesOnClose(SqliteConnection connection, bool keep) =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
