using Engine.Diagnostics;

namespace Engine.Runtime;

/// <summary>
/// Held for the whole run on a data folder, so a second copy of the game on the same folder
/// cannot start and write over the first one's progress (the last writer would silently win).
/// The lock is the operating system's lock on an open file: it goes with the process, even a
/// killed one, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "candyfactory.lock";

    // What the runtime reports for a file locked by another process: EWOULDBLOCK on Linux,
    // ERROR_SHARING_VIOLATION on Windows.
    const int WouldBlock = 11;
    const int SharingViolation = 32;

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>Whether the lock is really held (false when the folder takes no files at all).</summary>
    public bool IsHeld => stream != null;

    /// <summary>
    /// Takes the folder's lock. Throws <see cref="DataFolderInUseException"/> when another copy
    /// holds it. A folder where no lock file can be made (read-only) is not locked: nothing can be
    /// saved there, so nothing can be overwritten, and the save store tells the player.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is WouldBlock or SharingViolation)
        {
            throw new DataFolderInUseException(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The data folder " + folder + " could not be locked (" + e.Message + "); a second copy of the game there would not be noticed.");
            return new DataFolderLock(null);
        }
    }

    /// <inheritdoc />
    public void Dispose() => stream?.Dispose();
}
