using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The save file: preferences in memory, read whole from a SQLite file when opened, and written
/// back by <see cref="Flush"/> (the changed keys only, in one transaction). A file that cannot be
/// read is moved aside, never deleted, and the store starts empty in a fresh file; a file with some
/// unreadable rows keeps the rest, a copy keeps the bad rows. A file that can be read but not
/// written is played from and never written. What happened is in <see cref="RecoveryMessage"/>.
/// </summary>
public sealed partial class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    // After a failed write (a full disk), flushes wait this many frames before trying again.
    const int FlushesBetweenRetries = 30;

    const string SavingFailsNotice = "Progress can't be saved right now; the game retries.";

    IPreferenceFile? file;
    SqliteConnection? lockedConnection;
    SaveContents? lockedContents;
    bool writeFailing;
    int flushesUntilRetry;
    bool closed;

    SqlitePreferenceStore(string path) => FilePath = path;

    /// <summary>A store writing through the given file layer (tests give a double of it).</summary>
    internal SqlitePreferenceStore(string path, IPreferenceFile file)
        : this(path) => this.file = file;

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>What went wrong with the save file, in words for the player; null when all was fine.</summary>
    public string? RecoveryMessage { get; private set; }

    /// <summary>The same news in a few words, short enough for a toast in the window; null when all was fine.</summary>
    public string? WindowMessage { get; private set; }

    /// <summary>Where an unreadable save file (or a copy of one with unreadable rows) was kept, or null.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>Whether the save could not be read at all and a new one was started (its file kept at <see cref="DamagedCopyPath"/>).</summary>
    public bool StartedAfresh { get; private set; }

    /// <summary>The keys whose rows could not be read and were left out (the copy keeps them).</summary>
    public IReadOnlyList<string> UnreadableKeys => unreadableKeys;

    /// <summary>Whether changes reach a file (false when the file could not be opened or written).</summary>
    public bool IsPersistent => file != null || lockedConnection != null;

    /// <summary>Whether the last flush failed to write (the changes are kept for a later one).</summary>
    public bool IsWriteFailing => writeFailing;

    /// <summary>
    /// Raised with a short sentence for the player (a toast) when writing stops working (once, not
    /// every frame) and when it works again; the log has the details.
    /// </summary>
    public event Action<string>? SavingNotice;

    readonly List<string> unreadableKeys = [];

    /// <summary>Opens or creates the save file at the path; never throws for a bad or missing file.</summary>
    public static SqlitePreferenceStore Open(string path) => Open(path, SqliteOpenMode.ReadWriteCreate);

    /// <summary>Opens with a given mode; ReadOnly stands in for a folder the game may not write to.</summary>
    internal static SqlitePreferenceStore Open(string path, SqliteOpenMode mode)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var store = new SqlitePreferenceStore(Path.GetFullPath(path));
        store.OpenFile(mode);
        return store;
    }

    /// <summary>
    /// Writes the keys changed since the last flush; a flush with nothing changed touches nothing.
    /// It never waits: a file locked by another process, or a failed write, keeps the changes for a
    /// later flush.
    /// </summary>
    public override void Flush()
    {
        if (!HasChanges)
            return;
        if (file == null && lockedConnection != null)
        {
            TryFinishOpening(lockedConnection);
            if (file == null && lockedConnection != null)
                return;   // still locked: the changes wait for a later frame
        }
        if (file == null)
        {
            if (closed)
                EngineLog.Warning("The save file " + FilePath + " is closed; changes made after closing it are not written.");
            else
                ClearChanges();   // a session without a file: the player was told
            return;
        }
        if (flushesUntilRetry > 0)
        {
            flushesUntilRetry--;
            return;
        }
        try
        {
            if (!file.TryBegin())
            {
                Failed("another program holds the file locked", FailureKind.Busy);
                return;
            }
            try
            {
                Write(file);
                file.Commit();
            }
            catch
            {
                file.Rollback();
                throw;
            }
            ClearChanges();
            if (writeFailing)
                Recovered();
        }
        catch (SqliteException e)
        {
            Failed(e.Message, FailureKind.WriteFailed);
            file.ShrinkJournal();
        }
    }

    /// <summary>Writes what is left and closes the file.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        if (file != null || lockedConnection != null)
        {
            flushesUntilRetry = 0;
            Flush();
            if (HasChanges)
                EngineLog.Error("The save file " + FilePath + " was closed with changes that could not be written.");
            file?.Dispose();
            file = null;
            lockedConnection?.Dispose();
            lockedConnection = null;
        }
        closed = true;
    }

    bool HasChanges => ClearedAll || ChangedKeys.Count > 0;

    void Write(IPreferenceFile target)
    {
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
    }

    void Failed(string reason, FailureKind kind)
    {
        // A lock is tried again on the next frame (asking costs nothing); a failed write waits a little.
        flushesUntilRetry = kind == FailureKind.Busy ? 0 : FlushesBetweenRetries;
        if (writeFailing)
            return;
        writeFailing = true;
        EngineLog.Error("Writing the save file " + FilePath + " failed (" + reason + "); the changes are kept and written again at a later flush.");
        SavingNotice?.Invoke(SavingFailsNotice);
    }

    void Recovered()
    {
        writeFailing = false;
        EngineLog.Warning("Writing the save file " + FilePath + " works again.");
        SavingNotice?.Invoke("Saving works again: your progress is saved.");
    }

    enum FailureKind
    {
        Busy,
        WriteFailed,
    }
}
