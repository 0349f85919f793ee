using Engine.Diagnostics;
using Engine.Storage;

/// <summary>
/// Copies that keep progress safe: the last three saves as they were at start ("prefs.db.backup-1"
/// is the newest), the last three states before a factory reset ("prefs.db.restore-1"...), and
/// export and import of the save as a file. An import is checked whole before anything is
/// replaced, and the save it replaces becomes the newest backup first.
/// </summary>
public static class SaveBackups
{
    /// <summary>How many copies of each kind are kept.</summary>
    public const int Kept = 3;

    /// <summary>The start-up backup number <paramref name="n"/> (1 is the newest).</summary>
    public static string BackupPath(string storePath, int n) => storePath + ".backup-" + n;

    /// <summary>The restore point number <paramref name="n"/> taken before a factory reset (1 is the newest).</summary>
    public static string RestorePointPath(string storePath, int n) => storePath + ".restore-" + n;

    /// <summary>Where an import chosen while the game runs waits for the next start.</summary>
    public static string PendingImportPath(string storePath) => storePath + ".import-pending";

    /// <summary>Before the save is opened: copies it into the rolling backups (a save that cannot be read pushes no good backup out).</summary>
    public static void BackUpAtStart(string storePath)
    {
        if (File.Exists(storePath))
            Rotate(storePath, BackupPath, "backup");
    }

    /// <summary>A copy of the save as it stood before a factory reset (the file holds the last frame's state).</summary>
    public static void TakeRestorePoint(string storePath) => Rotate(storePath, RestorePointPath, "restore point");

    /// <summary>Writes the save to <paramref name="target"/>; null when done, else why not.</summary>
    public static string? Export(string storePath, string target)
    {
        if (!File.Exists(storePath))
            return "there is no save to export yet";
        return SaveFileCopies.Snapshot(storePath, target, out var error) ? null : "the save could not be exported: " + error;
    }

    /// <summary>
    /// Replaces the save (not open) with <paramref name="file"/> once it passed its check; the
    /// current save becomes the newest backup first. Null when done, else why nothing changed.
    /// </summary>
    public static string? Import(string storePath, string file)
    {
        if (SaveFileCopies.CheckImport(file) is string refusal)
            return refusal;
        if (File.Exists(storePath) && !Rotate(storePath, BackupPath, "backup"))
            return "the current save could not be backed up first, so it was left as it is";
        try
        {
            var incoming = storePath + ".incoming";
            File.Copy(file, incoming, true);
            DeleteJournal(storePath);
            File.Move(incoming, storePath, true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the save could not be replaced: " + e.Message + " (the previous save is kept as " + BackupPath(storePath, 1) + ")";
        }
    }

    /// <summary>
    /// While the game runs: checks the file and keeps a copy to be taken in at the next start.
    /// Null when accepted, else why not.
    /// </summary>
    public static string? QueueImport(string storePath, string file)
    {
        if (SaveFileCopies.CheckImport(file) is string refusal)
            return refusal;
        try
        {
            File.Copy(file, PendingImportPath(storePath), true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the file could not be kept for the next start: " + e.Message;
        }
    }

    /// <summary>Where a queued import that failed its second check at start is kept, so it is not tried again at every start.</summary>
    public static string RefusedImportPath(string storePath) => storePath + ".import-refused";

    /// <summary>
    /// At start, before the save opens: takes in an import queued during the last run. Returns what
    /// the player is to be told (null when nothing waited). A file refused now is set aside, not deleted.
    /// </summary>
    public static string? ApplyPendingImport(string storePath)
    {
        var pending = PendingImportPath(storePath);
        if (!File.Exists(pending))
            return null;
        if (Import(storePath, pending) is string refusal)
        {
            EngineLog.Warning("The save chosen for import was not taken in: " + refusal);
            try
            {
                File.Move(pending, RefusedImportPath(storePath), true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning("The refused import could not be set aside: " + e.Message);
            }
            return "The chosen save was not taken in; your save is unchanged.";
        }
        File.Delete(pending);
        EngineLog.Warning("The imported save replaced the previous one, which is kept as " + BackupPath(storePath, 1));
        return "The chosen save was taken in; the previous one is kept as a backup.";
    }

    static bool Rotate(string storePath, Func<string, int, string> name, string what)
    {
        var fresh = name(storePath, 0);
        if (!SaveFileCopies.Snapshot(storePath, fresh, out var error))
        {
            EngineLog.Warning("No " + what + " of the save was made: " + error);
            return false;
        }
        try
        {
            File.Delete(name(storePath, Kept));
            for (var n = Kept - 1; n >= 1; n--)
            {
                if (File.Exists(name(storePath, n)))
                    File.Move(name(storePath, n), name(storePath, n + 1));
            }
            File.Move(fresh, name(storePath, 1));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The " + what + "s of the save could not be rotated: " + e.Message);
            return false;
        }
    }

    static void DeleteJournal(string storePath)
    {
        File.Delete(storePath + "-wal");
        File.Delete(storePath + "-shm");
    }
}
