using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The save file: preferences in memory, read whole from a SQLite file when opened, and written
/// back by <see cref="Flush"/> (the changed keys only, in one transaction). A file that cannot be
/// read is moved aside, never deleted, and the store starts empty in a fresh file; what happened is
/// in <see cref="RecoveryMessage"/> for the game to tell the player.
/// </summary>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    PreferenceTable? table;
    bool writeFailing;
    bool closed;

    SqlitePreferenceStore(string path) => FilePath = path;

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>What went wrong with the save file, in words for the player; null when all was fine.</summary>
    public string? RecoveryMessage { get; private set; }

    /// <summary>Where an unreadable save file was kept, or null.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>Whether changes reach a file (false when no file could be opened at all).</summary>
    public bool IsPersistent => table != null;

    /// <summary>Opens or creates the save file at the path; never throws for a bad or missing file.</summary>
    public static SqlitePreferenceStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var store = new SqlitePreferenceStore(Path.GetFullPath(path));
        store.OpenFile();
        return store;
    }

    /// <summary>Writes the keys changed since the last flush; a flush with nothing changed touches nothing.</summary>
    public override void Flush()
    {
        if (!HasChanges)
            return;
        if (table == null)
        {
            if (closed)
                EngineLog.Warning("The save file " + FilePath + " is closed; changes made after closing it are not written.");
            else
                ClearChanges();   // a session without a file: the player was told
            return;
        }
        try
        {
            Write(table);
            ClearChanges();
            if (writeFailing)
            {
                writeFailing = false;
                EngineLog.Warning("Writing the save file " + FilePath + " works again.");
            }
        }
        catch (SqliteException e)
        {
            // Keep the changes: the next flush writes them. Say it once, not every frame.
            if (!writeFailing)
                EngineLog.Error("Writing the save file " + FilePath + " failed (" + e.Message + "); the changes are kept and written again at the next flush.");
            writeFailing = true;
        }
    }

    /// <summary>Writes what is left and closes the file.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        if (table != null)
        {
            Flush();
            if (HasChanges)
                EngineLog.Error("The save file " + FilePath + " was closed with changes that could not be written.");
            table.Dispose();
            table = null;
        }
        closed = true;
    }

    bool HasChanges => ClearedAll || ChangedKeys.Count > 0;

    void Write(PreferenceTable target)
    {
        using var transaction = target.BeginTransaction();
        if (ClearedAll)
            target.DeleteAll();
        var keys = GetChangedKeysEnumerator();
        while (keys.MoveNext())
        {
            var key = keys.Current;
            if (TryGet(key, out var value))
                target.Upsert(key, value);
            else
                target.Delete(key);
        }
        transaction.Commit();
    }

    void OpenFile()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            table = PreferenceTable.Open(FilePath, out var rows);
            foreach (var row in rows)
                Load(row.Key, row.Value);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            KeepAsideAndStartOver(e.Message);
        }
        catch (SaveFileDamagedException e)
        {
            KeepAsideAndStartOver(e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            RunWithoutFile(e.Message, UnsavedSessionMessage);
        }
    }

    void KeepAsideAndStartOver(string reason)
    {
        string aside;
        try
        {
            aside = DamagedSaveFile.MoveAside(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RunWithoutFile(reason + "; moving it aside failed too: " + e.Message, UnsavedSessionMessage);
            return;
        }
        DamagedCopyPath = aside;
        EngineLog.Error("The save file " + FilePath + " could not be read (" + reason + "); it was kept as " + aside + " and a new save was started.");
        RecoveryMessage = "Your save file could not be read; it was kept as " + aside + " and a new game was started.";
        try
        {
            table = PreferenceTable.Open(FilePath, out _);
        }
        catch (Exception e) when (e is SqliteException or SaveFileDamagedException or IOException or UnauthorizedAccessException)
        {
            RunWithoutFile("a new save file could not be created: " + e.Message,
                "Your save file could not be read; it was kept as " + aside + ". A new save file could not be created, so this session's progress will not be saved.");
        }
    }

    string UnsavedSessionMessage =>
        "Your save file could not be opened, so this session's progress will not be saved. The file was left as it is: " + FilePath + ".";

    void RunWithoutFile(string reason, string playerMessage)
    {
        table = null;
        EngineLog.Error("The save file " + FilePath + " could not be opened (" + reason + "); this session's progress is not saved.");
        RecoveryMessage = playerMessage;
    }

    // Damage means the bytes are wrong; other failures (locked, no permission, disk full) leave the file alone.
    static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;
}
