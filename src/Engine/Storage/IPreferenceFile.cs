namespace Engine.Storage;

/// <summary>
/// The writing side of a save file, as the store uses it at every flush. The SQLite table is the
/// real one; tests put a double here to make a full disk or a failing write happen on cue.
/// </summary>
internal interface IPreferenceFile : IDisposable
{
    /// <summary>
    /// Takes the write lock and starts the flush's transaction without waiting: false when another
    /// process holds the lock, so the frame goes on and a later flush tries again.
    /// </summary>
    bool TryBegin();

    /// <summary>Writes one key with its kind.</summary>
    void Upsert(string name, in PreferenceValue value);

    /// <summary>Removes one key.</summary>
    void Delete(string name);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Ends the transaction, keeping what it wrote.</summary>
    void Commit();

    /// <summary>Ends the transaction, dropping what it wrote; never throws.</summary>
    void Rollback();

    /// <summary>Copies the write-ahead file into the save and cuts it back, to give space back after a failed write; never throws.</summary>
    void ShrinkJournal();
}
