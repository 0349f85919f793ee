namespace Engine.Storage;

/// <summary>
/// Preferences in memory, with a record of the keys changed since the last flush.
/// The file-backed store builds on it; tests use it alone.
/// </summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    readonly HashSet<string> changedKeys = new(StringComparer.Ordinal);
    bool clearedAll;

    /// <summary>Every stored value.</summary>
    protected IReadOnlyDictionary<string, PreferenceValue> Values => values;

    /// <summary>Keys set or deleted since the last flush.</summary>
    protected IReadOnlyCollection<string> ChangedKeys => changedKeys;

    /// <summary>Keys set or deleted since the last flush, walked without allocating (a flush runs every frame).</summary>
    protected HashSet<string>.Enumerator GetChangedKeysEnumerator() => changedKeys.GetEnumerator();

    /// <summary>Whether every key was deleted since the last flush.</summary>
    protected bool ClearedAll => clearedAll;

    /// <summary>Number of stored keys.</summary>
    public int Count => values.Count;

    /// <inheritdoc />
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.IntValue : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.FloatValue : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value) => Set(key, PreferenceValue.OfString(value ?? string.Empty));

    /// <inheritdoc />
    public void SetNumberText(string key, double value) => Set(key, PreferenceValue.OfNumberText(value));

    /// <inheritdoc />
    public void SetNumberText(string key, long value) => Set(key, PreferenceValue.OfNumberText(value));

    /// <inheritdoc />
    public void SetText(string key, IPreferenceText source) => Set(key, PreferenceValue.OfText(source));

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            changedKeys.Add(key);
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        values.Clear();
        changedKeys.Clear();
        clearedAll = true;
    }

    /// <inheritdoc />
    public virtual void Flush() => ClearChanges();

    /// <summary>Puts a value in memory without marking it changed (used when loading a file).</summary>
    protected void Load(string key, PreferenceValue value) => values[key] = value;

    /// <summary>Forgets the record of changes after they were written.</summary>
    protected void ClearChanges()
    {
        changedKeys.Clear();
        clearedAll = false;
    }

    /// <summary>Tries to get the value under a key.</summary>
    protected bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A text source is the same object after it changed, so setting it always counts as a change.
        if (value.TextForm != StoredTextForm.Source && values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        changedKeys.Add(key);
    }
}
