namespace Engine.Storage;

/// <summary>What reading a save file found: its rows, and the rows that could not be read.</summary>
internal sealed class SaveContents
{
    /// <summary>Whether the file holds the kv table (false for a new, empty file).</summary>
    public bool HasTable { get; init; }

    /// <summary>Every readable row.</summary>
    public List<KeyValuePair<string, PreferenceValue>> Rows { get; } = [];

    /// <summary>The rows that could not be read: their key (null for a row without one) and why.</summary>
    public List<UnreadableRow> Unreadable { get; } = [];
}
