namespace Engine.Storage;

/// <summary>
/// The process-wide preference store the game reads and writes. Until the host opens the save
/// file it is an in-memory store, so tests and tools run without touching the disk.
/// </summary>
public static class PlayerPrefs
{
    static IPreferenceStore store = new MemoryPreferenceStore();

    /// <summary>The store in use.</summary>
    public static IPreferenceStore Store => store;

    /// <summary>Replaces the store in use; the caller owns the old one.</summary>
    public static void Use(IPreferenceStore newStore) => store = newStore ?? throw new ArgumentNullException(nameof(newStore));

    /// <summary>Starts over with an empty in-memory store (tests).</summary>
    public static void UseMemory() => store = new MemoryPreferenceStore();

    /// <inheritdoc cref="IPreferenceStore.HasKey"/>
    public static bool HasKey(string key) => store.HasKey(key);

    /// <inheritdoc cref="IPreferenceStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    /// <inheritdoc cref="IPreferenceStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);

    /// <inheritdoc cref="IPreferenceStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    /// <inheritdoc cref="IPreferenceStore.SetInt"/>
    public static void SetInt(string key, int value) => store.SetInt(key, value);

    /// <inheritdoc cref="IPreferenceStore.SetFloat"/>
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);

    /// <inheritdoc cref="IPreferenceStore.SetString"/>
    public static void SetString(string key, string value) => store.SetString(key, value);

    /// <inheritdoc cref="IPreferenceStore.SetNumberText(string, double)"/>
    public static void SetNumberText(string key, double value) => store.SetNumberText(key, value);

    /// <inheritdoc cref="IPreferenceStore.SetNumberText(string, long)"/>
    public static void SetNumberText(string key, long value) => store.SetNumberText(key, value);

    /// <inheritdoc cref="IPreferenceStore.SetText"/>
    public static void SetText(string key, IPreferenceText source) => store.SetText(key, source);

    /// <inheritdoc cref="IPreferenceStore.DeleteKey"/>
    public static void DeleteKey(string key) => store.DeleteKey(key);

    /// <inheritdoc cref="IPreferenceStore.DeleteAll"/>
    public static void DeleteAll() => store.DeleteAll();

    /// <summary>Writes what changed (the host calls it at the end of every frame and on quit).</summary>
    public static void Flush() => store.Flush();
}
