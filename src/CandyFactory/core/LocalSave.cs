using Engine.Storage;

/// <summary>
/// The save store: every persistent value registers here when created and is written once per
/// frame at most, by <see cref="OnUpdate"/> after the timers. The static helpers are the game's
/// only path to the preference store besides the values themselves.
/// </summary>
public class LocalSave : Singleton<LocalSave>
{
    readonly List<BaseSaveData> list = [];

    /// <summary>Every persistent value created since start, in creation order.</summary>
    public IReadOnlyList<BaseSaveData> Values => list;

    /// <summary>Adds a value; values are never removed.</summary>
    internal void Add(BaseSaveData value) => list.Add(value);

    /// <summary>Writes every value changed since the last call (once per frame, after the timers).</summary>
    public void OnUpdate()
    {
        for (var i = 0; i < list.Count; i++)
            list[i].OnUpdate();
    }

    /// <summary>Deletes every stored key, then makes every value hold what the store now has: its default.</summary>
    public void ResetAllData()
    {
        DeleteAll();
        for (var i = 0; i < list.Count; i++)
            list[i].DeleteAll();
    }

    /// <summary>The string under the key, or the default.</summary>
    public static string GetString(string key, string defaultValue) => PlayerPrefs.GetString(key, defaultValue);

    /// <summary>Stores a string under the key.</summary>
    public static void SetString(string key, string value) => PlayerPrefs.SetString(key, value);

    /// <summary>Stores the text of a double (<see cref="DoubleText"/>), made only when it is read or written to the file.</summary>
    public static void SetNumberText(string key, double value) => PlayerPrefs.SetNumberText(key, value);

    /// <summary>Stores the decimal text of a 64-bit integer, made only when it is read or written to the file.</summary>
    public static void SetNumberText(string key, long value) => PlayerPrefs.SetNumberText(key, value);

    /// <summary>Stores the text of a source, asked for only when it is read or written to the file.</summary>
    public static void SetText(string key, IPreferenceText source) => PlayerPrefs.SetText(key, source);

    /// <summary>The int under the key, or the default.</summary>
    public static int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);

    /// <summary>Stores an int under the key.</summary>
    public static void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);

    /// <summary>The float under the key, or the default.</summary>
    public static float GetFloat(string key, float defaultValue) => PlayerPrefs.GetFloat(key, defaultValue);

    /// <summary>Stores a float under the key.</summary>
    public static void SetFloat(string key, float value) => PlayerPrefs.SetFloat(key, value);

    /// <summary>Whether the key holds a value.</summary>
    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);

    /// <summary>
    /// Keeps a stored text that was refused at read under a key of its own, "key.unreadable" (or
    /// "key.unreadable-2" and on when an earlier, different text holds that one), so writing the
    /// value later never loses it. Returns the key it is kept under.
    /// </summary>
    public static string KeepAside(string key, string storedText)
    {
        var asideKey = key + ".unreadable";
        for (var counter = 2; PlayerPrefs.HasKey(asideKey); counter++)
        {
            if (PlayerPrefs.GetString(asideKey, "\u0000") == storedText)
                return asideKey;
            asideKey = key + ".unreadable-" + counter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        PlayerPrefs.SetString(asideKey, storedText);
        return asideKey;
    }

    /// <summary>Deletes every key of the preference store.</summary>
    public static void DeleteAll() => PlayerPrefs.DeleteAll();

    /// <summary>True exactly when the int under the key is 1; the default when the key is missing.</summary>
    public static bool GetBool(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>Stores 1 for true, 0 for false.</summary>
    public static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
}
