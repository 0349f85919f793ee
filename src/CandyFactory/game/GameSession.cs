using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;
using Engine.Time;

/// <summary>
/// One run of the game on a data folder: the log file, the save store and the first scene. The
/// desktop executable and the tests boot the game through it, so both take the same path.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly DataFolderLock folderLock;
    readonly FileLogSink logSink;
    readonly SqlitePreferenceStore store;
    bool disposed;

    GameSession(string dataFolder, DataFolderLock folderLock, FileLogSink logSink, SqlitePreferenceStore store)
    {
        DataFolderPath = dataFolder;
        this.folderLock = folderLock;
        this.logSink = logSink;
        this.store = store;
    }

    /// <summary>The folder holding the save and the log.</summary>
    public string DataFolderPath { get; }

    /// <summary>What happened when the save could not be read (null when it was fine); the player is told.</summary>
    public string? StoreRecoveryMessage => store.RecoveryMessage;

    /// <summary>The same in a few words for the window's toast, or null.</summary>
    public string? StoreWindowMessage => store.WindowMessage;

    /// <summary>
    /// Opens the log and the save of a data folder (null: the default folder) on a cold engine,
    /// holding the folder's lock for the run. Throws <see cref="DataFolderInUseException"/> when
    /// another copy of the game runs on the folder; nothing of the folder was touched then.
    /// </summary>
    public static GameSession Open(string? dataDirArgument, bool verbose)
    {
        ResetProcessState();
        EngineLog.Verbose = verbose;
        var folder = DataFolder.Resolve(dataDirArgument);
        var folderLock = DataFolderLock.Acquire(folder);
        var sink = new FileLogSink(DataFolder.LogFilePath(folder));
        EngineLog.AddSink(sink);
        var storePath = DataFolder.StorePath(folder);
        // Before anything is written: an import chosen last run is taken in, then the save is backed up.
        var importNews = SaveBackups.ApplyPendingImport(storePath);
        SaveBackups.BackUpAtStart(storePath);
        SaveExports.Use(storePath);
        var prefs = SqlitePreferenceStore.Open(storePath);
        PlayerPrefs.Use(prefs);
        DingdingManager.Configure(TeamChatSettings.Load(folder));
        // The player reads it in the window too, once the factory is on screen: in a toast, and a
        // save started afresh also in a window of its own that says where the damaged file is kept.
        if (prefs.WindowMessage != null)
            MessageRequests.ShowWhenPlaying(prefs.WindowMessage);
        if (importNews != null)
            MessageRequests.ShowWhenPlaying(importNews);
        if (prefs.StartedAfresh && prefs.DamagedCopyPath != null)
            DamagedSaveNotice.Hold(prefs.DamagedCopyPath);
        prefs.SavingNotice += MessageRequests.ShowWhenPlaying;
        return new GameSession(folder, folderLock, sink, prefs);
    }

    /// <summary>Creates the first scene; the game manager starts the chain on the next frame.</summary>
    public GameManager Boot()
    {
        var storePath = DataFolder.StorePath(DataFolderPath);
        // The file still holds the last frame's state when a reset is announced: a restore point from before it.
        new EventFunAdapter<int>(EventEnum.Factory_ResetWorld, _ => SaveBackups.TakeRestorePoint(storePath)).RegisterEvent();
        return GameManager.CreateFirstScene();
    }

    /// <summary>Forgets the whole game and engine state of this process: a cold start.</summary>
    public static void ResetProcessState() => ProcessState.ResetAll();

    /// <summary>Writes the save one last time and closes the store and the log.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        PlayerPrefs.Flush();
        store.SavingNotice -= MessageRequests.ShowWhenPlaying;
        store.Dispose();
        PlayerPrefs.UseMemory();
        EngineLog.RemoveSink(logSink);
        logSink.Dispose();
        folderLock.Dispose();
    }
}
