using System.Globalization;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;
using Engine.Time;

/// <summary>
/// Export and import of the running game's save from the windows, through the data folder's
/// exports/ folder: an export writes a file named after the moment, an import takes one of the
/// files listed there (the player may drop files in too) through the checked path of
/// <see cref="SaveBackups"/>. The save is open while the game runs, so an import waits for the
/// next start. Only names from the folder's own listing ever become a path.
/// </summary>
public static class SaveExports
{
    /// <summary>The folder beside the save that holds the exports.</summary>
    public const string FolderName = "exports";

    /// <summary>The ending of an exported file's name.</summary>
    public const string Extension = ".cfsave";

    static string? storePath;

    static SaveExports() => ProcessState.Join(typeof(SaveExports), static () => storePath = null);

    /// <summary>The save of this run (null: the save lives only in memory, and nothing can be exported or imported).</summary>
    public static void Use(string? store) => storePath = store;

    /// <summary>Whether this run's save is a file that can be exported and replaced.</summary>
    public static bool Available => storePath != null;

    /// <summary>The exports folder of this run's save, or null.</summary>
    public static string? Folder => storePath == null ? null : Path.Combine(Path.GetDirectoryName(storePath) ?? "", FolderName);

    /// <summary>Whether an import chosen in this or an earlier run waits for the next start.</summary>
    public static bool ImportWaiting => storePath != null && File.Exists(SaveBackups.PendingImportPath(storePath));

    /// <summary>
    /// Writes the save as it stands, this frame's changes included, to a new file in the exports
    /// folder. True with the file's full path, or false with why not.
    /// </summary>
    public static bool Export(out string pathOrReason)
    {
        if (storePath == null || Folder is not string folder)
        {
            pathOrReason = "this game's save is not kept in a file";
            return false;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            pathOrReason = "the folder " + folder + " could not be made: " + e.Message;
            return false;
        }
        // The values changed this frame are written first, so the file holds the game as it stands.
        LocalSave.Instance.OnUpdate();
        PlayerPrefs.Flush();
        var target = FreeName(folder, WallClock.Now);
        if (SaveBackups.Export(storePath, target) is string refusal)
        {
            EngineLog.Warning("The save was not exported: " + refusal);
            pathOrReason = refusal;
            return false;
        }
        pathOrReason = target;
        return true;
    }

    /// <summary>The files in the exports folder, newest first; none when there is no folder yet.</summary>
    public static List<SaveExportFile> List()
    {
        var found = new List<SaveExportFile>();
        if (Folder is not string folder || !Directory.Exists(folder))
            return found;
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
            {
                if (IsListed(file))
                    found.Add(new SaveExportFile(file.Name, file.FullName, file.LastWriteTime));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The exports folder " + folder + " could not be read: " + e.Message);
        }
        found.Sort(static (a, b) => b.Written != a.Written ? b.Written.CompareTo(a.Written) : string.CompareOrdinal(a.Name, b.Name));
        return found;
    }

    /// <summary>
    /// Checks the listed file called <paramref name="name"/> whole and keeps it to replace the save
    /// at the next start (the current save then becomes the newest backup). Null when accepted,
    /// else why nothing changed; a name that is not in the folder's listing is refused.
    /// </summary>
    public static string? QueueImport(string name)
    {
        if (storePath == null)
            return "this game's save is not kept in a file";
        var file = List().Find(f => f.Name == name);
        if (file == null)
            return "there is no file " + name + " in the exports folder";
        return SaveBackups.QueueImport(storePath, file.FullPath);
    }

    /// <summary>Forgets an import that waits for the next start; the save stays as it is.</summary>
    public static void CancelImport()
    {
        if (storePath == null)
            return;
        try
        {
            File.Delete(SaveBackups.PendingImportPath(storePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The waiting import could not be called off: " + e.Message);
        }
    }

    /// <summary>A name for an export made at <paramref name="moment"/> that no file in the folder has yet.</summary>
    static string FreeName(string folder, DateTime moment)
    {
        var stem = "candyfactory-" + moment.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + Extension);
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, stem + "-" + n + Extension);
        return path;
    }

    // A snapshot's unfinished part and a database's journals are not saves of their own.
    static bool IsListed(FileInfo file) =>
        !file.Name.StartsWith('.')
        && !file.Name.EndsWith(".part", StringComparison.Ordinal)
        && !file.Name.EndsWith("-wal", StringComparison.Ordinal)
        && !file.Name.EndsWith("-shm", StringComparison.Ordinal)
        && !file.Name.EndsWith("-journal", StringComparison.Ordinal);
}
