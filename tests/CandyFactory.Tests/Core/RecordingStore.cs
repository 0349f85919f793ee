/*
 * Passes the store operations on to a MemoryPreferenceStore and counts each Set call under its
 * key, so a test can tell how often a value was written and not just what was stored last.
 */
using Engine.Storage;

namespace CandyFactory.Tests.Core;

/// <summary>An in-memory store that counts the writes per key.</summary>
sealed class RecordingStore : IPreferenceStore
{
    readonly MemoryPreferenceStore inner = new();

    /// <summary>
    /// Counts calls, not changes: storing the same value twice gives 2, and deleting a key leaves
    /// its count alone. A key gets an entry with its first write, so an empty dictionary means
    /// nothing was written.
    /// </summary>
    public Dictionary<string, int> Writes { get; } = [];

    public int WritesOf(string key) => Writes.GetValueOrDefault(key);

    public bool HasKey(string key) => inner.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Count(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Count(key);
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Count(key);
        inner.SetString(key, value);
    }

    public void SetNumberText(string key, double value)
    {
        Count(key);
        inner.SetNumberText(key, value);
    }

    public void SetNumberText(string key, long value)
    {
        Count(key);
        inner.SetNumberText(key, value);
    }

    public void SetText(string key, IPreferenceText source)
    {
        Count(key);
        inner.SetText(key, source);
    }

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Flush() => inner.Flush();

    /// <summary>
    /// WritesOf gives 0 for an unknown key, so the first write stores 1.
    /// </summary>
    void Count(string key) => Writes[key] = WritesOf(key) + 1;
}
