using Engine.Storage;

/// <summary>
/// Whether a closed save is whole: it reopens without a recovery and without an unreadable row,
/// and an export of it passes the check an import must pass.
/// </summary>
public static class MonkeySaveCheck
{
    /// <summary>Null when the save at <paramref name="storePath"/> is whole, else what is wrong.</summary>
    public static string? Problem(string storePath)
    {
        if (!File.Exists(storePath))
            return "there is no save at " + storePath;
        using (var store = SqlitePreferenceStore.Open(storePath))
        {
            if (store.RecoveryMessage != null)
                return store.RecoveryMessage;
            if (store.UnreadableKeys.Count > 0)
                return "unreadable rows: " + string.Join(", ", store.UnreadableKeys);
        }
        var copy = storePath + ".monkey-check";
        try
        {
            if (!SaveFileCopies.Snapshot(storePath, copy, out var error))
                return "the save could not be copied: " + error;
            return SaveFileCopies.CheckImport(copy);
        }
        finally
        {
            File.Delete(copy);
        }
    }
}
