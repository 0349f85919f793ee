using BenchmarkDotNet.Attributes;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CandyFactory.Benchmarks.Storage;

/// <summary>
/// One frame's save: 10 of 1,000 stored keys changed, then written. The store's flush against a
/// bare upsert of the same 10 rows in one transaction with a prepared command.
/// </summary>
[MemoryDiagnoser]
public class StoreFlushBenchmarks
{
    const int KeyCount = 1000;
    const int ChangedPerFrame = 10;

    readonly string[] keys = new string[KeyCount];
    string folder = "";
    SqlitePreferenceStore store = null!;
    SqliteConnection bare = null!;
    SqliteCommand upsert = null!;
    SqliteParameter keyParameter = null!;
    SqliteParameter valueParameter = null!;
    int frame;

    /// <summary>Two files with the same 1,000 keys: one behind the store, one for the bare upsert.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "candyfactory-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        for (var i = 0; i < KeyCount; i++)
            keys[i] = "Factory_" + (i / 25) + "_Plant_" + (i % 25) + "_Level";
        store = SqlitePreferenceStore.Open(Path.Combine(folder, "store.db"));
        for (var i = 0; i < KeyCount; i++)
            store.SetInt(keys[i], i);
        store.Flush();
        OpenBare(Path.Combine(folder, "bare.db"));
    }

    /// <summary>Ten keys changed and written by the bare upsert.</summary>
    [Benchmark(Baseline = true)]
    public void BareUpsert()
    {
        frame++;
        using var transaction = bare.BeginTransaction();
        upsert.Transaction = transaction;
        for (var i = 0; i < ChangedPerFrame; i++)
        {
            keyParameter.Value = keys[KeyIndex(i)];
            valueParameter.Value = (long)frame;
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Ten keys changed in the store, then its end-of-frame flush.</summary>
    [Benchmark]
    public void StoreFlush()
    {
        frame++;
        for (var i = 0; i < ChangedPerFrame; i++)
            store.SetInt(keys[KeyIndex(i)], frame);
        store.Flush();
    }

    /// <summary>Closes both files and deletes them.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        upsert.Dispose();
        bare.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A different ten keys every frame, as gold, levels and timers move.
    int KeyIndex(int i) => (frame * ChangedPerFrame + i) % KeyCount;

    void OpenBare(string path)
    {
        bare = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        bare.Open();
        using (var setup = bare.CreateCommand())
        {
            setup.CommandText =
                "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; " +
                "CREATE TABLE kv(key TEXT PRIMARY KEY, kind INTEGER, ivalue INTEGER, fvalue REAL, svalue TEXT) WITHOUT ROWID";
            setup.ExecuteNonQuery();
        }
        upsert = bare.CreateCommand();
        upsert.CommandText =
            "INSERT INTO kv(key, kind, ivalue, fvalue, svalue) VALUES ($key, 0, $value, NULL, NULL) " +
            "ON CONFLICT(key) DO UPDATE SET kind = 0, ivalue = excluded.ivalue, fvalue = NULL, svalue = NULL";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
        using var transaction = bare.BeginTransaction();
        upsert.Transaction = transaction;
        for (var i = 0; i < KeyCount; i++)
        {
            keyParameter.Value = keys[i];
            valueParameter.Value = (long)i;
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
