namespace Engine.Storage;

/// <summary>The kind of a stored preference value; the numbers are stored in the file.</summary>
public enum PreferenceKind
{
    /// <summary>A 32-bit integer.</summary>
    Int = 0,

    /// <summary>A 32-bit float.</summary>
    Float = 1,

    /// <summary>A string.</summary>
    String = 2,
}
