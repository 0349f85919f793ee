using Engine.Storage;

/// <summary>
/// Whether a closed save is whole: a copy of it passes the check an import must pass, and it then
/// reopens without a recovery and without an unreadable row. The copy is read only, so a damaged
/// save is left exactly as it was found.
/// </summary>
public static class MonkeySaveCheck
{
    /// <summary>Null when the save at <paramref name="storePath"/> is whole, else what is wrong.</summary>
    public static string? Problem(string storePath)
    {
        if (!File.Exists(storePath))
            return "there is no save at " + storePath;
        var copy = storePath + ".monkey-check";
        try
        {
            if (!SaveFileCopies.Snapshot(storePath, copy, out var error))
                return "the save could not be copied: " + error;
            if (SaveFileCopies.CheckImport(copy) is string refusal)
                return refusal;
        }
        finally
        {
            File.Delete(copy);
        }
        using var store = SqlitePreferenceStore.Open(storePath);
        if (store.RecoveryMessage != null)
            return store.RecoveryMessage;
        return store.UnreadableKeys.Count > 0 ? "unreadable rows: " + string.Join(", ", store.UnreadableKeys) : null;
    }
}
