/*
 * Fills the in-memory preferences from the save file and, when the file takes writes, sets the
 * `file` that Flush writes through. OpenFile connects, reads, loads the rows, has the file copied
 * if some rows were unreadable, and only then prepares the table; a failure at each stage picks
 * its own fallback. Damage moves the file aside and starts a new one, while a refused connection
 * leads to a read without writing. A lock parks the connection and contents in lockedConnection
 * and lockedContents, and Flush calls TryFinishOpening until that ends. With both `file` and
 * lockedConnection null, the session runs unsaved.
 */
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Opening the save file: reading it, setting aside what cannot be read, and making it ready for writes.</summary>
public sealed partial class SqlitePreferenceStore
{
    /// <summary>
    /// SqliteErrorCode carries SQLite's primary result code, so the extended variants of corruption
    /// also compare equal to 11.
    /// </summary>
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    void OpenFile(SqliteOpenMode mode)
    {
        SqliteConnection connection;
        SaveContents contents;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            connection = PreferenceFileReader.Connect(FilePath, mode);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            ReadWithoutWriting(e.Message);
            return;
        }
        try
        {
            contents = PreferenceFileReader.Read(connection);
        }
        catch (Exception e) when (e is SaveFileDamagedException || (e is SqliteException s && IsDamage(s)))
        {
            // Closed before the move, because an open handle can keep Windows from moving the
            // file. This catch must also stay ahead of the next one, which would take the same
            // SqliteException and leave the damaged file in place.
            connection.Dispose();
            KeepAsideAndStartOver(e.Message);
            return;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            ReadWithoutWriting(e.Message);
            return;
        }
        foreach (var row in contents.Rows)
            Load(row.Key, row.Value);
        if (contents.Unreadable.Count > 0 && !KeepUnreadableRowsAside(contents))
        {
            // RunReadOnly has already been called by then, so the rows loaded above stay in play
            // and the table is not prepared, which leaves the bad rows in the file.
            connection.Dispose();
            return;
        }
        try
        {
            // Null means locked, not failed: the connection then stays open for later tries. Only
            // an exception closes it here.
            file = PreferenceTable.TryPrepare(connection, FilePath, contents);
            if (file == null)
                WaitForTheLock(connection, contents);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            RunReadOnly(e.Message);
        }
    }

    // Another program holds the file locked: the game is played from what was read, and the
    // flushes try again until the file is free; nothing is written before that.
    void WaitForTheLock(SqliteConnection connection, SaveContents contents)
    {
        lockedConnection = connection;
        lockedContents = contents;
        // Set without a failed flush, so that the first flush that succeeds calls Recovered and
        // tells the player that saving works again.
        writeFailing = true;
        EngineLog.Error("The save file " + FilePath + " is locked by another program; the game is played from what was read and saved as soon as the file is free.");
        RecoveryMessage = "Your save file is locked by another program, so progress cannot be saved right now; the game keeps trying and saves it as soon as it can.";
        WindowMessage = SavingFailsNotice;
    }

    // One more try at making the locked file ready; a file that turns out not to take writes ends the waiting.
    void TryFinishOpening(SqliteConnection connection)
    {
        try
        {
            file = PreferenceTable.TryPrepare(connection, FilePath, lockedContents!);
            // Both locked fields stay set, so Flush keeps the changes and calls this again the
            // next time it runs.
            if (file == null)
                return;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            RunReadOnly(e.Message);
            SavingNotice?.Invoke(WindowMessage!);
        }
        // Reached after success and after failure. After a failure `file` is null too, so Flush
        // stops retrying and drops the changes.
        lockedConnection = null;
        lockedContents = null;
    }

    // The file could not be opened for writing (a read-only folder, a full disk): the save is still
    // read, if it can be, and played without ever being written.
    void ReadWithoutWriting(string reason)
    {
        if (!File.Exists(FilePath))
        {
            RunWithoutFile(reason, UnsavedSessionMessage);
            return;
        }
        SaveContents contents;
        try
        {
            using var connection = PreferenceFileReader.ConnectForReadingOnly(FilePath);
            contents = PreferenceFileReader.Read(connection);
        }
        catch (Exception e) when (e is SqliteException or SaveFileDamagedException or IOException or UnauthorizedAccessException)
        {
            // Damage found on this path does not move the file aside; no rows were loaded, so the
            // session starts empty.
            RunWithoutFile(reason + "; reading it alone failed too: " + e.Message, UnsavedSessionMessage);
            return;
        }
        foreach (var row in contents.Rows)
            Load(row.Key, row.Value);
        // No copy is made, unlike in KeepUnreadableRowsAside: the file is not written in this
        // session, so it still holds these rows.
        foreach (var row in contents.Unreadable)
        {
            if (row.Key != null)
                unreadableKeys.Add(row.Key);
            EngineLog.Error("The save file " + FilePath + " has a row that cannot be read (" + row.Reason + "); it was left out.");
        }
        RunReadOnly(reason);
    }

    // The bad rows leave the live file only once a byte-for-byte copy of it holds them.
    bool KeepUnreadableRowsAside(SaveContents contents)
    {
        // Keys are recorded before the copy is tried, so UnreadableKeys is filled even when
        // copying fails.
        foreach (var row in contents.Unreadable)
        {
            if (row.Key != null)
                unreadableKeys.Add(row.Key);
        }
        string aside;
        try
        {
            aside = DamagedSaveFile.CopyAside(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RunReadOnly("some rows could not be read and copying the file aside failed: " + e.Message);
            return false;
        }
        DamagedCopyPath = aside;
        foreach (var row in contents.Unreadable)
            EngineLog.Error("The save file " + FilePath + " has a row that cannot be read (" + row.Reason + "); it was left out, and the copy " + aside + " keeps it.");
        RecoveryMessage = "Some saved values could not be read (" + KeyList(contents) + "); the rest of your game was loaded, and a copy of the save was kept as " + aside + ".";
        WindowMessage = "Some saved values were unreadable; the rest loaded.";
        return true;
    }

    /// <summary>
    /// Expects the old connection to be closed. The move frees the path for a new file; if it
    /// fails, no new file is created and the session runs without one.
    /// </summary>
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
        StartedAfresh = true;
        EngineLog.Error("The save file " + FilePath + " could not be read (" + reason + "); it was kept as " + aside + " and a new save was started.");
        RecoveryMessage = "Your save file could not be read; it was kept as " + aside + " and a new game was started.";
        WindowMessage = "Save unreadable: kept aside, a new game was started.";
        try
        {
            var connection = PreferenceFileReader.Connect(FilePath, SqliteOpenMode.ReadWriteCreate);
            try
            {
                // A new file yields no rows and HasTable false, which tells TryPrepare what it
                // starts from.
                var contents = PreferenceFileReader.Read(connection);
                file = PreferenceTable.TryPrepare(connection, FilePath, contents);
                if (file == null)
                    WaitForTheLock(connection, contents);
            }
            catch
            {
                // Closes the connection on any exception, then lets the outer catch choose the
                // message. A lock throws nothing, so its connection stays open in
                // lockedConnection.
                connection.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteException or SaveFileDamagedException or IOException or UnauthorizedAccessException)
        {
            // RunWithoutFile replaces RecoveryMessage, so this text has to name the kept copy
            // again.
            RunWithoutFile("a new save file could not be created: " + e.Message,
                "Your save file could not be read; it was kept as " + aside + ". A new save file could not be created, so this session's progress will not be saved.");
        }
    }

    string UnsavedSessionMessage =>
        "Your save file could not be opened, so this session's progress will not be saved. The file was left as it is: " + FilePath + ".";

    /// <summary>
    /// The reason goes to the log only, and the player reads playerMessage. With no file,
    /// IsPersistent is false and Flush discards changes.
    /// </summary>
    void RunWithoutFile(string reason, string playerMessage)
    {
        file = null;
        EngineLog.Error("The save file " + FilePath + " could not be opened (" + reason + "); this session's progress is not saved.");
        RecoveryMessage = playerMessage;
        WindowMessage = "Progress will not be saved: the save can't be opened.";
    }

    // The rows were read and are played with; the file is never written.
    void RunReadOnly(string reason)
    {
        file = null;
        EngineLog.Error("The save file " + FilePath + " was read but cannot be written (" + reason + "); this session's progress is not saved and the file is left as it is.");
        var message = "Your save was loaded, but it cannot be written (" + reason + "), so this session's progress will not be saved. The file was left as it is: " + FilePath + ".";
        // An earlier message, such as the one about unreadable rows, is kept in front so the
        // player learns of both; WindowMessage holds only the latest.
        RecoveryMessage = RecoveryMessage == null ? message : RecoveryMessage + " " + message;
        WindowMessage = "Progress will not be saved: the save can't be written.";
    }

    /// <summary>
    /// Unreadable rows with the key gold and with no key give: "gold", a row without a key.
    /// </summary>
    static string KeyList(SaveContents contents)
    {
        var names = new List<string>(contents.Unreadable.Count);
        foreach (var row in contents.Unreadable)
            names.Add(row.Key == null ? "a row without a key" : "\"" + row.Key + "\"");
        return string.Join(", ", names);
    }

    // Damage means the bytes are wrong; other failures (locked, no permission, disk full) leave the file alone.
    static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;
}
