namespace Engine.Storage;

/// <summary>What a string preference holds until its text is needed.</summary>
public enum StoredTextForm : byte
{
    /// <summary>The value is the text itself.</summary>
    None = 0,

    /// <summary>A double, written in the <see cref="NumberText"/> form.</summary>
    Double = 1,

    /// <summary>A 64-bit integer, written in decimal digits.</summary>
    Whole = 2,

    /// <summary>An <see cref="IPreferenceText"/>, asked for its text.</summary>
    Source = 3,
}
