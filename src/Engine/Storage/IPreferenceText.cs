namespace Engine.Storage;

/// <summary>
/// Something stored as a string whose text is made only when the string is read or written to a
/// file, so a value that changes often (a series of figures) makes no text while nothing needs it.
/// The store keeps the object, not a copy: the text is always that of its state at that moment.
/// </summary>
public interface IPreferenceText
{
    /// <summary>The text to store now.</summary>
    string ToText();
}
