using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>
/// A stand-in for the save file's writing side: it keeps what was committed in a dictionary and
/// fails every commit with a full disk while <see cref="DiskFull"/> is set, or reports a lock.
/// </summary>
internal sealed class FailingPreferenceFile : IPreferenceFile
{
    const int SqliteFull = 13;

    readonly Dictionary<string, PreferenceValue> pending = [];

    public bool DiskFull { get; set; }

    public bool Locked { get; set; }

    public Dictionary<string, PreferenceValue> Committed { get; } = [];

    public int Attempts { get; private set; }

    public int Shrinks { get; private set; }

    public bool TryBegin()
    {
        Attempts++;
        pending.Clear();
        return !Locked;
    }

    public void Upsert(string name, in PreferenceValue value) => pending[name] = value;

    public void Delete(string name) => pending.Remove(name);

    public void DeleteAll() => Committed.Clear();

    public void Commit()
    {
        if (DiskFull)
            throw new SqliteException("database or disk is full", SqliteFull);
        foreach (var row in pending)
            Committed[row.Key] = row.Value;
    }

    public void Rollback() => pending.Clear();

    public void ShrinkJournal() => Shrinks++;

    public void Dispose()
    {
    }
}
