namespace Engine.Storage;

/// <summary>
/// Key/value preferences: an int, a float or a string per key. Values live in memory; a store
/// with a backing file writes what changed when <see cref="Flush"/> is called (end of frame, quit).
/// Reading a key stored as another kind gives the default, as if the key were missing.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Whether the key holds a value of any kind.</summary>
    bool HasKey(string key);

    /// <summary>The int under the key, or the default.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under the key, or the default.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string under the key, or the default.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int under the key, replacing any value of any kind.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under the key, replacing any value of any kind.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under the key, replacing any value of any kind.</summary>
    void SetString(string key, string value);

    /// <summary>
    /// Stores the <see cref="NumberText"/> form of a double under the key as a string, replacing any
    /// value of any kind. The text is made when it is read or written to a file, not here.
    /// </summary>
    void SetNumberText(string key, double value);

    /// <summary>Stores the decimal text of a 64-bit integer under the key as a string, made when it is read or written.</summary>
    void SetNumberText(string key, long value);

    /// <summary>
    /// Stores the text of a source under the key as a string, replacing any value of any kind; the
    /// source is asked for its text when the key is read or written to a file. Set it again after
    /// each change, so the change is written.
    /// </summary>
    void SetText(string key, IPreferenceText source);

    /// <summary>Removes the key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes what changed since the last flush; a store without a file does nothing.</summary>
    void Flush();
}
