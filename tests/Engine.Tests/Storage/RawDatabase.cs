using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>A second, plain connection to a save file, to make fixtures and to look behind the store's back.</summary>
public sealed class RawDatabase : IDisposable
{
    public const string KvTable =
        "CREATE TABLE kv(key TEXT PRIMARY KEY, kind INTEGER, ivalue INTEGER, fvalue REAL, svalue TEXT) WITHOUT ROWID";

    readonly SqliteConnection connection;

    public RawDatabase(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();
    }

    /// <summary>Runs statements that return nothing.</summary>
    public void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row.</summary>
    public object? Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>A counter SQLite moves whenever another connection commits to the file.</summary>
    public long DataVersion => (long)Scalar("PRAGMA data_version")!;

    /// <summary>Makes a file with the given statements and closes it.</summary>
    public static void Create(string path, string sql)
    {
        using var database = new RawDatabase(path);
        database.Execute(sql);
    }

    /// <inheritdoc />
    public void Dispose() => connection.Dispose();
}
